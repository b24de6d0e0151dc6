using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items;
using Stormgrow.Game.World;

namespace Stormgrow.Tools;

/// <summary>
/// A top-down picture of a level as the preview component places it: streets, lots and plazas of
/// the street plan, and every object's footprint coloured by its item level.
/// </summary>
public static class LevelPreview
{
    public const int PixelsPerUnit = 4;

    private static readonly (byte R, byte G, byte B)[] LevelColours =
    [
        (255, 255, 255), (250, 235, 60), (150, 220, 60), (60, 200, 200), (60, 120, 235),
        (150, 80, 230), (235, 70, 160), (235, 60, 50), (120, 20, 20),
    ];

    /// <summary>Places the level (file number, or coin tier when <paramref name="isReward"/>) and writes the picture.</summary>
    public static int Render(int level, bool isReward, string pngPath)
    {
        var go = new GameObject("SceneSimulation");
        var simulation = go.AddComponent<SceneSimulation>();
        simulation.Level = level;
        simulation.IsReward = isReward;
        simulation.Show();

        int w = (int)(CityLayout.MaxX - CityLayout.MinX) * PixelsPerUnit, h = (int)(CityLayout.MaxZ - CityLayout.MinZ) * PixelsPerUnit;
        var rgb = new byte[w * h * 3];
        Fill(rgb, w, h, new Rect(CityLayout.MinX, CityLayout.MinZ, CityLayout.MaxX - CityLayout.MinX, CityLayout.MaxZ - CityLayout.MinZ), (205, 225, 180));
        foreach (float x in CityLayout.StreetsX())
            Fill(rgb, w, h, new Rect(x - CityLayout.RoadHalfWidth, CityLayout.MinZ, CityLayout.RoadHalfWidth * 2f, CityLayout.MaxZ - CityLayout.MinZ), (90, 95, 110));
        foreach (float z in CityLayout.StreetsZ())
            Fill(rgb, w, h, new Rect(CityLayout.MinX, z - CityLayout.RoadHalfWidth, CityLayout.MaxX - CityLayout.MinX, CityLayout.RoadHalfWidth * 2f), (90, 95, 110));
        foreach (var lot in CityLayout.BuildingLots()) Fill(rgb, w, h, lot, (225, 215, 195));
        foreach (var item in simulation.shownList)
        {
            int itemLevel = Math.Clamp(item.GetComponent<ItemDataProxy>()?.Level ?? 0, 0, LevelColours.Length - 1);
            if (Footprint(item) is { } box) Fill(rgb, w, h, box, LevelColours[itemLevel]);
        }
        File.WriteAllBytes(pngPath, PngCodec.EncodeRgb(w, h, rgb));
        int count = simulation.shownList.Count;
        EngineObject.DestroyImmediate(go);
        return count;
    }

    // The x–z box around the object's drawn meshes, without its shadow.
    private static Rect? Footprint(GameObject item)
    {
        Bounds? all = null;
        foreach (var renderer in item.GetComponentsInChildren<MeshRenderer>(false))
        {
            if (renderer.GameObject.Name == "PRshadow") continue;
            var b = renderer.Bounds;
            all = all is { } a ? a.Encapsulate(b) : b;
        }
        if (all is not { } box) return null;
        return new Rect(box.Min.X, box.Min.Z, box.Size.X, box.Size.Z);
    }

    // Picture rows run from the far side (high z) at the top to the near side at the bottom.
    private static void Fill(byte[] rgb, int w, int h, Rect r, (byte R, byte G, byte B) c)
    {
        int x0 = Math.Max(0, (int)((r.xMin - CityLayout.MinX) * PixelsPerUnit)), x1 = Math.Min(w, (int)MathF.Ceiling((r.xMax - CityLayout.MinX) * PixelsPerUnit));
        int y0 = Math.Max(0, (int)((CityLayout.MaxZ - r.yMax) * PixelsPerUnit)), y1 = Math.Min(h, (int)MathF.Ceiling((CityLayout.MaxZ - r.yMin) * PixelsPerUnit));
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                int i = (y * w + x) * 3;
                rgb[i] = c.R;
                rgb[i + 1] = c.G;
                rgb[i + 2] = c.B;
            }
    }
}
