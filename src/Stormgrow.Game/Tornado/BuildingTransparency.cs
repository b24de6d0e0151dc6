/*
 * Looks up two child models once, then shows one and hides the other as trigger contacts begin and
 * end.
 */
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Tornado;

/// <summary>A building that turns see-through while the camera's view volume touches it.</summary>
public sealed class BuildingTransparency : Behaviour
{
    private GameObject? modelGo;
    private GameObject? transparencyGo;

    protected override void Awake()
    {
        modelGo = Transform.Find("Rood/Model")?.GameObject;
        transparencyGo = Transform.Find("Rood/Transparency")?.GameObject;
    }

    /// <summary>
    /// Each enable starts solid, whichever model was showing before.
    /// </summary>
    protected override void OnEnable() => SetSeeThrough(false);

    protected override void OnTriggerEnter(Collider other)
    {
        // CameraRig puts this tag on its view volume, whose collider is what enters here.
        if (other.CompareTag(Camera.MainCameraTag)) SetSeeThrough(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Camera.MainCameraTag)) SetSeeThrough(false);
    }

    private void SetSeeThrough(bool value)
    {
        // A model that was not found is skipped; the other still switches.
        modelGo?.SetActive(!value);
        transparencyGo?.SetActive(value);
    }
}
