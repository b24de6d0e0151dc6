/*
 * Assembles the demo scene out of primitive meshes. Build makes the shared meshes and materials
 * once, then its local Put places renderers under one "City" root: five by five blocks between six
 * roads each way, all moved 18 units along z. Funnel, Burst and Camera make objects of their own
 * outside that root. One seeded Random feeds buildings, trees and cars in turn, so a draw that is
 * added, dropped or reordered changes what is placed after it. Build hands back the renderer count
 * and the funnel's transform for the caller to pass on.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Demo;

/// <summary>
/// A small low-poly city: ground, roads, blocks of buildings, trees, cars and lamps around a
/// spinning translucent funnel with debris, a spark burst, and a camera looking down on it.
/// </summary>
public static class DemoCity
{
    /// <summary>
    /// Side of a square block in world units. With the road width below it makes a grid step of 14
    /// + 5 = 19.
    /// </summary>
    private const float Block = 14f;
    private const float Road = 5f;

    private static readonly Color[] Walls =
    [
        Hex(0xFF8A7A), Hex(0x7EC8F2), Hex(0xFFD966), Hex(0x8FE3B0), Hex(0xC3A8F0), Hex(0xFFB77A), Hex(0xF4F1EA),
    ];

    private static readonly Color[] Paints = [Hex(0xE8413C), Hex(0xFFC933), Hex(0x3D8BFF), Hex(0xF7F7F7)];

    private static readonly Color[] Leaves = [Hex(0x4CB944), Hex(0x79D45E), Hex(0x2E9E52)];

    /// <summary>Builds the city; returns the number of mesh renderers in it and the funnel.</summary>
    public static (int Objects, Transform Funnel) Build(EngineHost host, int seed)
    {
        var random = new Random(seed);
        var lit = new Material("Demo/Lit", Color.White);
        host.Renders.Materials.Register("Demo/Lit", lit);
        var root = new GameObject("City");
        int count = 0;

        // Adds one renderer under the city root and counts it. Callers pass the same few meshes
        // again and again, and vary size and heading through the transform.
        void Put(Mesh mesh, Material material, Vector3 position, Vector3 scale, float yaw = 0f, bool shadow = false, float shadowRadius = 0f)
        {
            var go = new GameObject(mesh.Name);
            go.Transform.SetParent(root.Transform, false);
            go.Transform.LocalPosition = position;
            go.Transform.LocalScale = scale;
            go.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
            go.AddComponent<MeshFilter>().Mesh = mesh;
            var r = go.AddComponent<MeshRenderer>();
            r.SharedMaterial = material;
            r.CastShadow = shadow;
            r.ShadowRadius = shadowRadius;
            count++;
        }

        var ground = MeshFactory.Plane(new Vector2(1, 1), 1, Hex(0x86D46F), "Ground");
        // Unit-sized, so the scale given to Put is the finished size in world units; the lawn,
        // wall and roof boxes work the same way.
        var asphalt = MeshFactory.Box(new Vector3(1, 1, 1), Color.White, "Road");
        var kerb = MeshFactory.Box(new Vector3(1, 1, 1), Hex(0x9BE07E), "Lawn");
        var walls = Walls.Select((c, i) => MeshFactory.BevelledBox(Vector3.One, 0.06f, c, "Building" + i)).ToArray();
        var roof = MeshFactory.Box(Vector3.One, Hex(0x596075), "Roof");
        var trunk = MeshFactory.Cylinder(0.18f, 1.2f, 5, Hex(0x8A5A3C), name: "Trunk");
        // Index 1 gives a round crown, 0 and 2 give cones, so the even pick further down makes
        // about one tree in three round.
        var crowns = Leaves.Select((c, i) => i == 1 ? MeshFactory.Sphere(0.9f, c, subdivisions: 1, name: "Crown" + i) : MeshFactory.Cone(1f, 2.2f, 7, c, name: "Crown" + i)).ToArray();
        var bodies = Paints.Select((c, i) => MeshFactory.BevelledBox(new Vector3(1.8f, 0.7f, 3.6f), 0.12f, c, "Car" + i)).ToArray();
        var cabin = MeshFactory.BevelledBox(new Vector3(1.5f, 0.6f, 1.8f), 0.12f, Hex(0x2B3550), "Cabin");
        var pole = MeshFactory.Cylinder(0.08f, 3f, 4, Hex(0x3E4458), name: "Pole");
        var lamp = MeshFactory.Sphere(0.28f, Hex(0xFFF3B0), subdivisions: 0, name: "Lamp");

        // 5 × 14 + 6 × 5 = 100, so the city runs from -50 to 50 in x and, with the shift of 18,
        // from -32 to 68 in z. There is one road more than there are blocks, which puts a road on
        // both outer edges.
        float span = 5 * Block + 6 * Road;
        var road = RoadMaterial(host, span);
        Put(ground, lit, new Vector3(0, 0, 18), new Vector3(span + 40, 1, span + 60));
        for (int i = 0; i <= 5; i++)
        {
            // East-west roads are the same road turned a quarter, so the dashes run along both;
            // they sit a little higher so crossings do not flicker.
            float line = -span / 2 + i * (Block + Road) + Road / 2;
            // Road centres fall at -47.5, -28.5, -9.5, 9.5, 28.5 and 47.5. These slabs have their
            // top at 0.04 and the turned ones at 0.05, both well under the lawns' top at 0.2.
            Put(asphalt, road, new Vector3(line, 0.02f, 18), new Vector3(Road, 0.04f, span));
            Put(asphalt, road, new Vector3(0, 0.03f, line + 18), new Vector3(Road, 0.04f, span), 90f);
        }

        for (int bx = 0; bx < 5; bx++)
        {
            for (int bz = 0; bz < 5; bz++)
            {
                // Block centres come out at -38, -19, 0, 19 and 38; z then gets the shift of 18,
                // the same as the roads.
                var centre = new Vector3(-span / 2 + Road + bx * (Block + Road) + Block / 2, 0, -span / 2 + Road + bz * (Block + Road) + Block / 2 + 18);
                bool plaza = bx == 2 && bz == 1;
                Put(kerb, lit, centre + new Vector3(0, 0.1f, 0), new Vector3(Block, 0.2f, Block));
                // The block centred on (0, 0, -1) stays a bare lawn. Skipping it also skips its
                // random draws, so moving the plaza changes the blocks built after it.
                if (plaza) continue;
                for (int q = 0; q < 4; q++)
                {
                    // q % 2 picks the x side and q / 2 the z side, 3.1 units from the centre.
                    // Footprints stay under 5.2 and centres are 6.2 apart, which leaves at least a
                    // unit between neighbours.
                    var at = centre + new Vector3((q % 2 - 0.5f) * 6.2f, 0, (q / 2 - 0.5f) * 6.2f);
                    float w = 3.6f + (float)random.NextDouble() * 1.6f, d = 3.6f + (float)random.NextDouble() * 1.6f;
                    // The power above 1 favours low buildings: heights run from 3 to just under
                    // 14, but a draw of 0.5 gives only about 6.6.
                    float h = 3f + (float)Math.Pow(random.NextDouble(), 1.6) * 11f;
                    Put(walls[random.Next(walls.Length)], lit, at + new Vector3(0, 0.2f + h / 2, 0), new Vector3(w, h, d), shadow: true, shadowRadius: MathF.Max(w, d) * 0.95f);
                    // The lawn's top is at 0.2, so the building ends at 0.2 + h and half the
                    // roof's 0.3 thickness rests the slab on it.
                    Put(roof, lit, at + new Vector3(0, 0.2f + h + 0.15f, 0), new Vector3(w * 0.7f, 0.3f, d * 0.7f));
                }
                // Trees along the block's edge.
                for (int k = 0; k < 12; k++)
                {
                    // k / 2 is an integer division, so each pair of k shares one of six steps: -6,
                    // -3.6, -1.2, 1.2, 3.6 and 6. Even k lines up trees on the low z edge, odd k
                    // on the low x edge.
                    float s = -Block / 2 + 1 + k / 2 * (Block - 2) / 5f;
                    var at = centre + (k % 2 == 0 ? new Vector3(s, 0, -Block / 2 + 0.8f) : new Vector3(-Block / 2 + 0.8f, 0, s));
                    float size = 0.8f + (float)random.NextDouble() * 0.5f;
                    // Offsets grow with size because the meshes do: 0.6 is half the trunk's height
                    // of 1.2, which keeps its foot on the lawn whatever the size.
                    Put(trunk, lit, at + new Vector3(0, 0.2f + 0.6f * size, 0), new Vector3(size));
                    Put(crowns[random.Next(crowns.Length)], lit, at + new Vector3(0, 0.2f + 2.1f * size, 0), new Vector3(size), random.Next(360), shadow: true, shadowRadius: 1.5f * size);
                }
                for (int c = 0; c < 4; c++)
                {
                    // The four corners of the block, 6.4 units from its centre. The pole is 3
                    // high, so a centre at 1.7 stands it on the lawn, with the lamp at its tip.
                    var post = centre + new Vector3((c % 2 - 0.5f) * (Block - 1.2f), 0, (c / 2 - 0.5f) * (Block - 1.2f));
                    Put(pole, lit, post + new Vector3(0, 1.7f, 0), Vector3.One);
                    Put(lamp, lit, post + new Vector3(0, 3.3f, 0), Vector3.One);
                }
            }
        }

        // Cars on the roads, heading along them.
        for (int i = 0; i < 96; i++)
        {
            int line = random.Next(6);
            float along = -span / 2 + (float)random.NextDouble() * span;
            // Centre of the chosen road, then 1.1 to either side for the lane. Each half of the
            // road is 2.5 wide, so a body 1.8 wide stays within it.
            float lane = -span / 2 + line * (Block + Road) + Road / 2 + (random.Next(2) == 0 ? -1.1f : 1.1f);
            bool northSouth = i % 2 == 0;
            var at = northSouth ? new Vector3(lane, 0.45f, along + 18) : new Vector3(along, 0.45f, lane + 18);
            float yaw = northSouth ? 0f : 90f;
            Put(bodies[random.Next(bodies.Length)], lit, at, Vector3.One, yaw, shadow: true, shadowRadius: 2.6f);
            Put(cabin, lit, at + new Vector3(0, 0.6f, 0), Vector3.One, yaw);
        }

        var funnel = Funnel(host, new Vector3(0, 0, 22));
        // The funnel's layers are not made through Put, so its three renderers are added by hand;
        // keep this equal to the number of layers. Particle systems are not counted.
        count += 3;
        Burst(new Vector3(9, 1, 20));
        Camera(new Vector3(0, 46, -22), new Vector3(0, 0, 24));
        var settings = host.Render;
        settings.FogStart = 50f;
        settings.FogEnd = 150f;
        root.AddComponent<DemoSky>();
        return (count, funnel);
    }

    /// <summary>Three translucent inverted cones turning at different speeds, with debris circling the foot.</summary>
    private static Transform Funnel(EngineHost host, Vector3 at)
    {
        var funnel = new GameObject("Funnel");
        funnel.Transform.Position = at;
        var spin = funnel.AddComponent<DemoSpin>();
        // The root only travels its circle and does not turn, so each layer's speed below is its
        // whole spin.
        spin.DegreesPerSecond = 0f;
        spin.OrbitRadius = 4f;
        spin.OrbitCentre = at;
        var layers = new (float Radius, float Height, float Speed, Color Color)[]
        {
            (4.6f, 13f, 240f, new Color(0.55f, 0.62f, 0.78f, 0.42f)),
            (3.4f, 11.5f, -330f, new Color(0.45f, 0.52f, 0.7f, 0.5f)),
            (2.2f, 10f, 420f, new Color(0.35f, 0.4f, 0.6f, 0.6f)),
        };
        foreach (var (radius, height, speed, color) in layers)
        {
            var layer = new GameObject("Layer");
            layer.Transform.SetParent(funnel.Transform, false);
            // Half the height plus 0.3 puts the tip of each turned cone at 0.3, whatever its
            // height. The narrower cones thus nest inside the widest, whose rim is at 13.3.
            layer.Transform.LocalPosition = new Vector3(0, height / 2 + 0.3f, 0);
            var turn = layer.AddComponent<DemoSpin>();
            turn.DegreesPerSecond = speed;
            var mesh = MeshFactory.Cone(radius, height, 10, Color.White, name: "Funnel");
            // Wide end up: the cone is turned over inside its own object so the spin stays about y.
            var shape = new GameObject("Shape");
            shape.Transform.SetParent(layer.Transform, false);
            shape.Transform.LocalRotation = MathUtil.Euler(180, 0, 0);
            shape.AddComponent<MeshFilter>().Mesh = mesh;
            var r = shape.AddComponent<MeshRenderer>();
            r.SharedMaterial = new Material("Demo/Funnel", color, RenderMode.Transparent);
            // True for the outermost layer alone, so the funnel casts one shadow instead of three
            // stacked ones.
            if (radius > 4f)
            {
                r.CastShadow = true;
                r.ShadowRadius = 3f;
            }
        }
        var debris = new GameObject("Debris");
        debris.Transform.SetParent(funnel.Transform, false);
        var ps = debris.AddComponent<ParticleSystem>();
        // In world space, debris already thrown out stays behind as the funnel moves on, which
        // leaves a trail.
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 3.2f;
        ps.StartSpeed = new MinMaxCurve(1f, 3f);
        ps.StartLifetime = new MinMaxCurve(1.2f, 2f);
        ps.StartSize = new MinMaxCurve(0.35f, 0.8f);
        ps.StartColor = new MinMaxGradient(new Color(0.45f, 0.35f, 0.25f, 1f), new Color(0.7f, 0.7f, 0.68f, 1f));
        ps.GravityModifier = -0.35f;
        // 200 a second living 1.6 seconds on average makes about 320 alive, the cap below. Change
        // the rate, lifetime and cap together.
        ps.RateOverTime = 200f;
        ps.MaxParticles = 320;
        ps.ColorOverLifetimeEnd = new Color(1, 1, 1, 0);
        ps.SharedMaterial = new Material("Demo/Debris", Color.White, RenderMode.Transparent);
        host.Renders.Materials.Register("Demo/Debris", ps.SharedMaterial);
        return funnel.Transform;
    }

    /// <summary>Sparks that burst every two seconds.</summary>
    private static void Burst(Vector3 at)
    {
        var go = new GameObject("Burst");
        go.Transform.Position = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Duration = 2f;
        ps.Loop = true;
        ps.RateOverTime = 0f;
        // The whole burst comes at the start of each two-second loop. Sparks live 1.4 seconds at
        // most, so one burst is gone before the next and the cap of 200 is enough for 180.
        ps.Bursts.Add(new ParticleBurst(0f, 180));
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.4f;
        ps.StartSpeed = new MinMaxCurve(3f, 7f);
        ps.StartLifetime = new MinMaxCurve(0.8f, 1.4f);
        ps.StartSize = new MinMaxCurve(0.3f, 0.7f);
        ps.StartColor = new MinMaxGradient(new Color(1f, 0.85f, 0.3f), new Color(1f, 0.45f, 0.2f));
        ps.GravityModifier = 0.6f;
        ps.SizeOverLifetimeEnd = 0.2f;
        ps.MaxParticles = 200;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.SharedMaterial = new Material("Demo/Sparks", Color.White, RenderMode.Additive);
    }

    /// <summary>Asphalt with a dashed centre line, repeated along the road by the material's texture scale.</summary>
    private static Material RoadMaterial(EngineHost host, float length)
    {
        var texture = new Texture2D("Demo/Road", 16, 32);
        texture.Fill(Hex(0x6E7689));
        // Only half of the 32 rows get the white stripe; the plain half is the gap between dashes.
        // Columns 7 and 8 are the middle of the 16.
        for (int y = 0; y < 16; y++)
        {
            texture.SetPixel(7, y, Hex(0xF2F2EA));
            texture.SetPixel(8, y, Hex(0xF2F2EA));
        }
        host.Renders.Textures.Register(texture.Name, texture);
        // One repeat for every 6 units of road: a length of 100 gives about 16.7 repeats, each a
        // dash of 3 units and a gap of 3.
        var material = new Material("Demo/Road", Color.White) { Texture = texture, TextureScale = new Vector2(1, length / 6f) };
        host.Renders.Materials.Register(material.Name, material);
        return material;
    }

    private static void Camera(Vector3 position, Vector3 target)
    {
        // Inside this class the plain name Camera in an expression means this method, so the tag
        // needs the type's full name.
        var go = new GameObject("Main Camera") { Tag = Stormgrow.Engine.Rendering.Camera.MainCameraTag };
        go.Transform.Position = position;
        // The target must differ from the position, or there is no direction to look in. Build's
        // values give (0, -46, 46), a view 45 degrees downwards.
        go.Transform.Rotation = MathUtil.LookRotation(target - position);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.5f;
        // Beyond the fog's end at 150 and the farthest ground corner, about 146 away, so the
        // ground is not cut off.
        camera.FarClipPlane = 220f;
    }

    /// <summary>
    /// Takes 0xRRGGBB; each cast keeps the low eight bits, so 0xFF8A7A becomes 255, 138, 122.
    /// </summary>
    private static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
