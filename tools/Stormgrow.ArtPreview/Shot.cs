using System.Numerics;

namespace Stormgrow.ArtPreview;

/// <summary>Where the preview camera stands: it looks at <paramref name="Target"/> from <paramref name="Eye"/>.</summary>
internal readonly record struct Shot(Vector3 Eye, Vector3 Target, float FieldOfView = 45f);
