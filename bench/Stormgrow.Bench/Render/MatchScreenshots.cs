using System.Globalization;
using System.Numerics;
using Stormgrow.Bench.Boot;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Ui;
using Stormgrow.Engine.Raylib.Window;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Tornado;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Bench.Render;

/// <summary>
/// Pictures of a match for the docs: the real game booted in a window of the given size, a match of
/// the given level with the player grown to a tornado level (with Bigger if asked), steering, one
/// rival smaller and one bigger brought into sight, so the labels and cues show. Needs a display.
/// </summary>
public static class MatchScreenshots
{
    public static int Run(string[] args)
    {
        if (args.Length < 5)
        {
            Console.Error.WriteLine("match-shots WIDTH HEIGHT LEVEL TORNADO_LEVEL FILE [bigger]");
            return 2;
        }
        int width = int.Parse(args[0], CultureInfo.InvariantCulture);
        int height = int.Parse(args[1], CultureInfo.InvariantCulture);
        int level = int.Parse(args[2], CultureInfo.InvariantCulture);
        int tornado = int.Parse(args[3], CultureInfo.InvariantCulture);
        string file = args[4];
        bool bigger = args.Length > 5 && args[5] == "bigger";
        string? problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(width, height, "Stormgrow match pictures");
        string data = Path.Combine(Path.GetTempPath(), "stormgrow-match-shots-" + Environment.ProcessId);
        try
        {
            Shoot(width, height, level, tornado, bigger, data, file);
        }
        finally
        {
            RL.CloseWindow();
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
        return 0;
    }

    private static void Shoot(int width, int height, int level, int tornado, bool bigger, string data, string file)
    {
        using var host = GameBoot.NewHost(data, level, width, height);
        using var textures = new TextureCache();
        var (sheet, painted) = GameBoot.RegisterAssets(host);
        if (level == 1) FirstMatch(host);
        else
        {
            GameBoot.BootToMenu(host);
            GameBoot.StartMatch(host);
        }
        var player = PlayerMgr.Instance.playerView!;
        if (tornado > 1) player.SetLevel(tornado);
        if (bigger) Send.Msg(Messages.UseProp, Game.Match.PropType.Bigger);
        var window = PlayGameWindow.Instance!;
        var centre = new Vector2(width * 0.5f, height * 0.3f);
        window.PressStick(centre);
        window.DragStick(centre + new Vector2(60f, 200f));
        using var ui = new UiRenderer(textures, host.Log);
        ui.AddSheet(sheet.Id, painted);
        using var drawer = new SceneDrawer(textures);
        using var renderer = new RaylibRenderer();
        const int frames = 150;
        for (int f = 0; f < frames; f++)
        {
            if (f == frames - 40) BringRivals(player);
            host.Step(GameBoot.FrameSeconds);
            RL.BeginDrawing();
            renderer.BeginFrame();
            RL.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(host, renderer, 1f, 1f);
            ui.Draw(host.Ui, width, height);
            if (f == frames - 1)
            {
                ScreenCapture.Save(file, out _);
                var cam = CameraMgr.Instance.m_camera!;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{file}: camera {cam.Transform.LocalPosition.Length():0} units away, lens {cam.FieldOfView:0.#}°, player level {player.data.level}{(player.isBigger ? " with Bigger" : "")}"));
            }
            RL.EndDrawing();
        }
    }

    // A fresh install goes from the boot straight into its first match.
    private static void FirstMatch(Stormgrow.Engine.EngineHost host)
    {
        StartScene.Install(host);
        host.Scenes.LoadScene(StartScene.Name);
        for (int frame = 0; frame < 600 && !Game.UI.WindowMgr.Instance.IsOpen(nameof(PlayGameWindow)); frame++) host.Step(GameBoot.FrameSeconds);
        host.Step(GameBoot.FrameSeconds);
    }

    // One rival a level below the player and one two above, in sight on either side of it.
    private static void BringRivals(PlayerView player)
    {
        // Shielded, so the bigger one does not end the picture by swallowing it.
        player.invincible = true;
        var rivals = EnemyMgr.Instance.enemyViews;
        if (rivals.Count < 2) return;
        float reach = player.data.Radius * (player.isBigger ? CameraFraming.BiggerScale : 1f);
        float yaw = CameraRig.Yaw * MathF.PI / 180f;
        var right = new Vector3(MathF.Cos(yaw), 0f, -MathF.Sin(yaw));
        var up = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        var at = player.Tran.Position;
        Place(rivals[0], at + (right * -1.8f + up * -2.5f) * reach, Math.Max(1, player.data.level - 1));
        Place(rivals[1], at + (right * 1.6f + up * 2.5f) * reach, Math.Min(TornadoData.MAX_LEVEL, player.data.level + 2));
    }

    private static void Place(EnemyView rival, Vector3 position, int level)
    {
        rival.movement.StopMovement();
        rival.Tran.Position = position;
        rival.data.SetLevel(level);
        rival.RefreshView();
    }
}
