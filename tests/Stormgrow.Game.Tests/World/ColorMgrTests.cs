/*
 * Tests how ColorMgr loads colour sets and applies them to a model's parts. The constructor
 * registers two materials, fills the skin rows and writes one colour file before it calls Init,
 * which turns those rows and files into colorMap. ApplyColor then matches entries to parts by
 * name, and the kind of part and the form of the colour text decide what changes.
 */
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Data;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class ColorMgrTests : IDisposable
{
    private readonly WorldTestHost world = new();
    /// <summary>
    /// Kept as fields so that the tests can check by reference that a part received the registered
    /// material itself.
    /// </summary>
    private readonly Material red = new("Red_Mat", Color.Red);
    private readonly Material body = new("Body_Mat", Color.Blue);

    public ColorMgrTests()
    {
        world.Host.Resources.Register("Material/Red_Mat", red);
        world.Host.Resources.Register("Material/Body_Mat", body);
        // Skins 1 and 2 share one colour, so its set must be loaded once, while skin 3 names a
        // colour that has no file.
        RefSkin.cacheMap[1] = new RefSkin { ItemId = 1, Color = "A_Red" };
        RefSkin.cacheMap[2] = new RefSkin { ItemId = 2, Color = "A_Red" };
        RefSkin.cacheMap[3] = new RefSkin { ItemId = 3, Color = "A_None" };
        var set = new TornadoColorData { cId = "A_Red" };
        set.itemData.Add(new TornadoFxColor { itemId = "Mesh_Cap", startColor = ["Red_Mat"] });
        set.itemData.Add(new TornadoFxColor { itemId = "FX_Body", startColor = ["Body_Mat"] });
        // A value such as "FF0000" is read as a hex colour, while "Red_Mat" above names a material
        // under "Material/". One value gives a single colour and two give a range.
        set.itemData.Add(new TornadoFxColor { itemId = "FX_Dust", startColor = ["FF0000"] });
        set.itemData.Add(new TornadoFxColor { itemId = "FX_Spark", startColor = ["00FF00", "0000FF"] });
        set.itemData.Add(new TornadoFxColor { itemId = "FX_Gradient", startColor = ["00FF00"] });
        // No part of the test model has this name, so applying the set must get past an entry
        // without a match.
        set.itemData.Add(new TornadoFxColor { itemId = "NotInModel", startColor = ["Red_Mat"] });
        world.WriteText("JsonData/Color/A_Red.json", LevelJson.Write(set, pretty: true));
        ColorMgr.Instance.Init();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A mesh part gets a MeshFilter next to its renderer; a particle part gets only its own
    /// component.
    /// </summary>
    private static T Part<T>(GameObject parent, string name) where T : Component, new()
    {
        var go = WorldTestHost.Child(parent, name);
        if (typeof(T) == typeof(MeshRenderer)) go.AddComponent<MeshFilter>();
        return go.AddComponent<T>();
    }

    [Fact]
    public void EachColourIsLoadedOnceAndAMissingOneIsReported()
    {
        Assert.Equal(["A_Red"], ColorMgr.Instance.colorMap.Keys);
        Assert.Equal(6, ColorMgr.Instance.colorMap["A_Red"].Count);
        Assert.Contains("Colour set missing: JsonData/Color/A_None", world.Lines);
    }

    /// <summary>
    /// The parts sit below a variant child, and one lies under an inactive object, so the search
    /// must go deeper than direct children and include hidden ones. A part without an entry,
    /// Mesh_Other, keeps its null material.
    /// </summary>
    [Fact]
    public void ModelPartsTakeMaterialsAndColoursByKind()
    {
        var model = new GameObject("A_Tornado");
        var variant = WorldTestHost.Child(model, "Lv1");
        var cap = Part<MeshRenderer>(variant, "Mesh_Cap");
        var bodyPs = Part<ParticleSystem>(variant, "FX_Body");
        bodyPs.StartColor = new MinMaxGradient(Color.White, Color.Black);
        var dust = Part<ParticleSystem>(variant, "FX_Dust");
        var spark = Part<ParticleSystem>(variant, "FX_Spark");
        spark.StartColor = new MinMaxGradient(Color.White, Color.White);
        var single = Part<ParticleSystem>(variant, "FX_Gradient");
        single.StartColor = new MinMaxGradient(Color.White, Color.Black);
        var hidden = WorldTestHost.Child(variant, "Hidden");
        hidden.SetActive(false);
        var deep = Part<MeshRenderer>(hidden, "Mesh_Cap");
        var untouched = Part<MeshRenderer>(variant, "Mesh_Other");

        ColorMgr.Instance.ApplyColor(model, "A_Red");

        Assert.Same(red, cap.SharedMaterial);
        Assert.Same(red, deep.SharedMaterial);
        // A material name given to a particle part swaps the material and leaves its start colour
        // range as it was.
        Assert.Same(body, bodyPs.SharedMaterial);
        Assert.Equal(new MinMaxGradient(Color.White, Color.Black), bodyPs.StartColor);
        Assert.Equal(new Color(1, 0, 0, 1), dust.StartColor.Color);
        // The part already had a two-colour range, so the two values become its minimum and
        // maximum in the order they are listed.
        Assert.Equal(MinMaxGradientMode.TwoColors, spark.StartColor.Mode);
        Assert.Equal(new Color(0, 1, 0, 1), spark.StartColor.ColorMin);
        Assert.Equal(new Color(0, 0, 1, 1), spark.StartColor.ColorMax);
        // A two-colour part given one colour keeps its look.
        Assert.Equal(new MinMaxGradient(Color.White, Color.Black), single.StartColor);
        Assert.Null(untouched.SharedMaterial);
    }
}
