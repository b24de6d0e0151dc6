using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// A view into the world along the camera's +z. Enabled cameras are listed by the host's
/// <see cref="RenderWorld"/>, which the backend draws in depth order.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;
    private bool orthographic;
    private float orthographicSize = 5f;
    private float nearClipPlane = 0.3f;
    private float farClipPlane = 1000f;
    private Rect rect = new(0f, 0f, 1f, 1f);
    private float depth;

    internal int worldSlot = -1;
    internal int registrationOrder;

    /// <summary>The first enabled camera tagged "MainCamera", in depth order; null when there is none.</summary>
    public static Camera? Main => EngineHost.CurrentOrNull?.Renders.MainCamera;

    /// <summary>Enabled cameras, lowest depth first.</summary>
    public static IReadOnlyList<Camera> AllCameras => EngineHost.CurrentOrNull?.Renders.Cameras ?? [];

    /// <summary>Vertical field of view in degrees, clamped to 0.01..179.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => Set(ref fieldOfView, Math.Clamp(value, 0.01f, 179f));
    }

    public bool Orthographic
    {
        get => orthographic;
        set => Set(ref orthographic, value);
    }

    /// <summary>Half the height of the view in world units, for orthographic cameras.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => Set(ref orthographicSize, value);
    }

    public float NearClipPlane
    {
        get => nearClipPlane;
        set => Set(ref nearClipPlane, value);
    }

    public float FarClipPlane
    {
        get => farClipPlane;
        set => Set(ref farClipPlane, value);
    }

    /// <summary>Where on the screen the camera draws, in 0..1 with the origin at the bottom left.</summary>
    public Rect Rect
    {
        get => rect;
        set => Set(ref rect, value);
    }

    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            if (depth == value) return;
            depth = value;
            if (worldSlot >= 0) GameObject.Host.Renders.OnCameraDepthChanged();
        }
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);

    /// <summary>Layers drawn by this camera, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Changes whenever a projection setting changes (not the pose).</summary>
    internal int ParamsVersion { get; private set; }

    protected override void OnEnable() => GameObject.Host.Renders.Add(this);

    protected override void OnDisable() => GameObject.Host.Renders.Remove(this);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        ParamsVersion++;
    }
}
