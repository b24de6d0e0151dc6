using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// Switches between the menu camera and the two match cameras, glides the match camera back as
/// the tornado grows and zooms it in a little while the player steers.
/// </summary>
public sealed class CameraMgr : Singleton<CameraMgr>
{
    public const string UiCameraName = "uiCamera";
    public const string UiMainCameraName = "uiMainCamera";
    public const float StartFieldView = 15f;
    public const string ShowRangeTag = "ShowRange";

    public Camera? m_camera { get; private set; }
    private Camera? m_uiCamera;
    private Camera? uiCamera;
    private float fieldView = 10f;
    public Vector3 defaultPos { get; set; }
    public Vector3 targetPos { get; set; }
    private Vector3 velocity;
    private const float smoothTime = 0.2f;
    private Tween? fieldTween;
    private Tween? fieldTween2;

    /// <summary>The volume that shows people and item meshes; it is kept under the view.</summary>
    private Transform? showRange;

    // The see-through volume and the camera that shapes it (it never draws).
    private CameraFrustumMeshCollider? seeThrough;
    private Camera? seeThroughProbe;
    private float fittedScale = -1f;
    private (float Reach, float Height, float Scale)? fitted;

    private (float Start, float End)? menuFog;
    private bool findShowRange;

    // One zoom tween per camera, restarted for every change of view (a new one each time would
    // allocate mid-match); remade only when the camera is another one.
    private Tweener<float>? mainZoom;
    private Tweener<float>? uiZoom;
    private Camera? mainZoomCamera;
    private Camera? uiZoomCamera;

    public void Init()
    {
        InitMsg();
        InitCamera();
    }

    public void Clear() => ClearMsg();

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.GameStart, OnGameStart);
        listening.Listen(Messages.CameraRestart, OnGameStart);
        listening.Listen(Messages.RefreshCamera, OnRefreshCamera);
        listening.Listen(Messages.ChangeFieldView, OnChangeFieldView);
        listening.Listen(Messages.GameOver, OnGameOver);
    }

    public void ClearMsg() => listening.Clear();

    public void InitCamera()
    {
        m_camera = CameraRig.Ensure();
        uiCamera = GameObject.Find(UiCameraName)?.GetComponent<Camera>();
        m_uiCamera = m_camera?.Transform.Find(UiMainCameraName)?.GetComponent<Camera>();
        seeThrough = m_camera?.Transform.Find(CameraRig.ViewVolumeName)?.GetComponent<CameraFrustumMeshCollider>();
        seeThroughProbe = seeThrough?.targetCamera;
        // The cone's shape depends on the window's; a resize fits it again.
        EngineHost.Current.Screen.ResolutionChanged += (_, _) =>
        {
            if (fitted is { } f) FitSeeThrough(f.Reach, f.Height, f.Scale);
        };
        SetMatchView(false);
        if (m_camera != null) defaultPos = m_camera.Transform.LocalPosition;
        targetPos = defaultPos;
    }

    public Camera? GetMainSceneCamera() => uiCamera;

    /// <summary>The frame step: the camera glides toward its target, critically damped.</summary>
    public void OnUpdate()
    {
        if (m_camera == null) return;
        var t = m_camera.Transform;
        // The match world wakes after the camera hears of the match, so the volume is looked for
        // on the first step after it (once: a scene search costs).
        if (findShowRange)
        {
            findShowRange = false;
            showRange = GameObject.FindWithTag(ShowRangeTag)?.Transform;
        }
        if (showRange.IsAlive() && t.Parent != null)
        {
            var p = t.Parent.Position;
            showRange!.Position = new Vector3(p.X, 0f, p.Z);
            float wide = ViewScale(t.LocalPosition);
            showRange.LocalScale = new Vector3(wide, 1f, wide);
        }
        t.LocalPosition = SmoothDamp(t.LocalPosition, targetPos, ref velocity, smoothTime, t.Host.Time.DeltaTime);
        FitDepth(ViewScale(t.LocalPosition));
    }

    /// <summary>The camera's distance now as a multiple of its default one (1 without a default pose).</summary>
    public float ViewScale(Vector3 localPosition)
    {
        float home = defaultPos.Length();
        return home > 1e-3f ? localPosition.Length() / home : 1f;
    }

    /// <summary>
    /// Fits the see-through volume to the tornado: a narrow cone from the camera that covers the
    /// funnel (its reach and height in world units) and ends just short of it, so only what stands
    /// in front of the tornado fades and every other building stays solid.
    /// </summary>
    public void FitSeeThrough(float reach, float height, float scale)
    {
        fitted = (reach, height, scale);
        if (seeThrough == null || seeThroughProbe == null) return;
        float distance = defaultPos.Length() * scale;
        if (distance < 1e-3f) return;
        // Half the funnel's height as seen from above at the rig's pitch, plus its reach all round;
        // across, the funnel and a little room either side, for a rival beside it.
        float halfHeight = height * MathF.Cos(CameraRig.Pitch * MathUtil.Deg2Rad) + reach + SeeThroughMargin;
        float halfWidth = reach * 1.5f + SeeThroughMargin;
        seeThroughProbe.FieldOfView = 2f * MathF.Atan(halfHeight / distance) * MathUtil.Rad2Deg;
        // The probe never draws: its viewport only shapes the cone, as wide as wanted whatever the window.
        var screen = seeThroughProbe.Host.Screen;
        float across = halfWidth / halfHeight * screen.Height / Math.Max(1, screen.Width);
        seeThroughProbe.Rect = new Rect(0f, 0f, across, 1f);
        seeThroughProbe.NearClipPlane = CameraRig.NearClip;
        // The volume is built a fifth larger than the probe's view.
        seeThroughProbe.FarClipPlane = MathF.Max(CameraRig.NearClip * 2f, (distance - reach) / 1.2f);
        seeThrough.Build();
    }

    private static void SetClip(Camera? cam, float scale)
    {
        if (cam == null) return;
        cam.NearClipPlane = CameraRig.NearClip * scale;
        cam.FarClipPlane = CameraRig.FarClip * scale;
    }

    /// <summary>World units around the funnel that the see-through volume also covers.</summary>
    public const float SeeThroughMargin = 1.5f;

    // Clip planes, haze and the volume that shows the small items widen with the view.
    private void FitDepth(float scale)
    {
        if (MathF.Abs(scale - fittedScale) < 1e-3f) return;
        fittedScale = scale;
        SetClip(m_camera, scale);
        SetClip(m_uiCamera, scale);
        if (menuFog == null) return;
        var render = EngineHost.Current.Render;
        render.FogStart = (CameraRig.Distance + 40f) * scale;
        render.FogEnd = (CameraRig.Distance + 200f) * scale;
    }

    /// <summary>Critically damped spring toward <paramref name="target"/>, without a speed limit.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float dt)
    {
        if (dt <= 0f) return current;
        smoothTime = MathF.Max(1e-4f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (Vector3.Dot(target - current, result - target) > 0f)
        {
            result = target;
            velocity = Vector3.Zero;
        }
        return result;
    }

    private void OnGameStart()
    {
        showRange = null;
        findShowRange = true;
        SetMatchView(true);
        FitFog(true);
        SetFieldView(StartFieldView);
        if (m_camera != null) m_camera.Transform.LocalPosition = defaultPos;
        targetPos = defaultPos;
        velocity = Vector3.Zero;
        fittedScale = -1f;
        FitDepth(1f);
        TweenFieldView(10f, 1f);
    }

    private void OnRefreshCamera(Vector3 offset) => targetPos = defaultPos + offset;

    private void OnChangeFieldView(bool down, float view)
    {
        fieldView = view;
        TweenFieldView(fieldView, down ? 0.2f : 0.5f);
    }

    private void OnGameOver()
    {
        SetMatchView(false);
        FitFog(false);
    }

    // The match camera looks from far away through a narrow lens: the haze starts beyond the ground
    // it sees and only fades the horizon. The menu's haze comes back afterwards.
    private void FitFog(bool match)
    {
        var render = EngineHost.Current.Render;
        if (match)
        {
            if (menuFog == null) menuFog = (render.FogStart, render.FogEnd);
            render.FogStart = CameraRig.Distance + 40f;
            render.FogEnd = CameraRig.Distance + 200f;
            return;
        }
        if (menuFog is not { } fog) return;
        (render.FogStart, render.FogEnd) = fog;
        menuFog = null;
    }

    private void SetMatchView(bool match)
    {
        if (m_camera != null) m_camera.Enabled = match;
        if (m_uiCamera != null) m_uiCamera.Enabled = match;
        if (uiCamera != null) uiCamera.Enabled = !match;
    }

    private void SetFieldView(float fov)
    {
        if (m_camera != null) m_camera.FieldOfView = fov;
        if (m_uiCamera != null) m_uiCamera.FieldOfView = fov;
    }

    private void TweenFieldView(float fov, float duration)
    {
        fieldTween?.Kill();
        fieldTween2?.Kill();
        fieldTween = Zoom(ref mainZoom, ref mainZoomCamera, m_camera, fov, duration);
        fieldTween2 = Zoom(ref uiZoom, ref uiZoomCamera, m_uiCamera, fov, duration);
    }

    // From the lens the camera has now to fov, on the scaled clock with the default ease.
    private static Tweener<float>? Zoom(ref Tweener<float>? kept, ref Camera? keptFor, Camera? cam, float fov, float duration)
    {
        if (cam == null) return null;
        if (kept == null || keptFor != cam)
        {
            keptFor = cam;
            kept = LensTween(cam, fov, duration);
        }
        kept.ChangeValues(cam.FieldOfView, fov, duration).Restart();
        return kept;
    }

    // Apart from Zoom, whose every call would otherwise make the closure over the camera.
    private static Tweener<float> LensTween(Camera cam, float fov, float duration) =>
        Tweens.To(() => cam.FieldOfView, v => cam.FieldOfView = v, fov, duration);
}
