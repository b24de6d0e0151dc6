using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// The cameras of the game when no scene brings its own: "CameraRoot" (kept over the tornado by
/// the player) with the match camera looking down from behind at the steering yaw and its label
/// camera "uiMainCamera", and the menu camera "uiCamera". They survive scene loads.
/// </summary>
public static class CameraRig
{
    public const string RootName = "CameraRoot";
    public const float Yaw = 35f;
    public const float Pitch = 45f;
    public const float Distance = 165f;
    public const float MenuDistance = 24f;
    public const float NearClip = 10f;
    public const float FarClip = 400f;
    public const string ViewVolumeName = "ViewVolume";

    /// <summary>The layer of world-space labels: drawn by the label camera only.</summary>
    public const int LabelLayer = 5;

    /// <summary>
    /// How far short of the tornado the see-through volume ends. The volume covers the whole view
    /// out to its far end, so reaching the far clip would turn every building in sight see-through;
    /// stopping before the tornado keeps it to the ones standing between the camera and the player.
    /// </summary>
    public const float ViewVolumeShortfall = 12f;

    /// <summary>The match camera, built with the rest of the rig when there is no main camera yet.</summary>
    public static Camera Ensure()
    {
        if (Camera.Main is { } existing) return existing;
        var root = new GameObject(RootName);
        GameObject.DontDestroyOnLoad(root);
        var rotation = MathUtil.Euler(Pitch, Yaw, 0f);
        var forward = MathUtil.Rotate(rotation, Vector3.UnitZ);

        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.Transform.SetParent(root.Transform, false);
        main.Transform.LocalPosition = -forward * Distance;
        main.Transform.LocalRotation = rotation;
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 10f;
        camera.NearClipPlane = NearClip;
        camera.FarClipPlane = FarClip;
        camera.CullingMask = ~((1 << LabelLayer) | (1 << UiParticleView.Layer));

        var labels = new GameObject(CameraMgr.UiMainCameraName);
        labels.Transform.SetParent(main.Transform, false);
        var labelCamera = labels.AddComponent<Camera>();
        labelCamera.FieldOfView = 10f;
        labelCamera.ClearFlags = CameraClearFlags.Depth;
        labelCamera.Depth = 1f;
        // Only the labels: with every layer it would draw the whole city a second time.
        labelCamera.CullingMask = 1 << LabelLayer;

        AddViewVolume(main, camera);

        var menu = new GameObject(CameraMgr.UiCameraName);
        GameObject.DontDestroyOnLoad(menu);
        menu.Transform.Position = -forward * MenuDistance;
        menu.Transform.Rotation = rotation;
        var menuCamera = menu.AddComponent<Camera>();
        menuCamera.FieldOfView = 40f;
        menuCamera.CullingMask = ~(1 << UiParticleView.Layer);
        return camera;
    }

    // The volume is sized by a camera of its own that never draws: the match camera's view, cut
    // short of the tornado. It is a child of the match camera so it follows the glide.
    private static void AddViewVolume(GameObject main, Camera camera)
    {
        var probeGo = new GameObject(ViewVolumeName + "Probe");
        probeGo.Transform.SetParent(main.Transform, false);
        var probe = probeGo.AddComponent<Camera>();
        probe.Enabled = false;
        probe.FieldOfView = camera.FieldOfView;
        probe.NearClipPlane = camera.NearClipPlane;
        probe.FarClipPlane = (Distance - ViewVolumeShortfall) / 1.2f;

        var volume = new GameObject(ViewVolumeName) { Tag = Camera.MainCameraTag };
        volume.SetActive(false);
        volume.Transform.SetParent(main.Transform, false);
        volume.AddComponent<MeshFilter>();
        volume.AddComponent<MeshCollider>();
        volume.AddComponent<Rigidbody>().IsKinematic = true;
        volume.AddComponent<CameraFrustumMeshCollider>().targetCamera = probe;
        volume.SetActive(true);
    }
}
