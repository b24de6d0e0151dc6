namespace Stormgrow.Engine.Rendering;

/// <summary>What a camera clears its viewport to before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky gradient of the render settings.</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Only depth, drawing over what earlier cameras left.</summary>
    Depth,

    /// <summary>Nothing at all.</summary>
    Nothing,
}
