using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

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
        camera.NearClipPlane = 10f;
        camera.FarClipPlane = 400f;

        var labels = new GameObject(CameraMgr.UiMainCameraName);
        labels.Transform.SetParent(main.Transform, false);
        var labelCamera = labels.AddComponent<Camera>();
        labelCamera.FieldOfView = 10f;
        labelCamera.ClearFlags = CameraClearFlags.Depth;
        labelCamera.Depth = 1f;

        var menu = new GameObject(CameraMgr.UiCameraName);
        GameObject.DontDestroyOnLoad(menu);
        menu.Transform.Position = -forward * MenuDistance;
        menu.Transform.Rotation = rotation;
        menu.AddComponent<Camera>().FieldOfView = 40f;
        return camera;
    }
}
