using System.Numerics;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens.Play;

/// <summary>
/// A booted game at a chosen level with the player's tornado made, a match started the way the menu
/// starts one (GameStart, the play window, SetTask), bus messages of chosen kinds recorded, and the
/// windows the HUD opens and the sounds it plays written down instead.
/// </summary>
public sealed class PlayFixture : IDisposable
{
    public PlayFixture(int level = 5, bool start = true)
    {
        Game = new GameTestHost(beforeBoot: g =>
        {
            g.Host.Store.SetInt(SaveKeys.LEVEL, level);
            PlayerTemplate.Register(g.Host.Resources);
        });
        // The player's tornado is made at its boot step once the tornado code is booted; here by hand.
        if (PlayerMgr.Instance.playerView == null) PlayerMgr.Instance.Init();
        PlayLinks.OpenResult = (star, time) => Opened.Add($"result {star} {time}");
        PlayLinks.OpenRevive = timeOver => Opened.Add("revive " + timeOver);
        PlayLinks.OpenPause = () => Opened.Add("pause");
        PlayLinks.OpenSpin = () => Opened.Add("spin");
        PlayLinks.OpenPropShop = type => Opened.Add("shop " + type);
        GameSound.Player = (name, _) => Sounds.Add(name);
        if (start) StartMatch();
    }

    public GameTestHost Game { get; }

    public List<string> Opened { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<(SendType Kind, object[] Args)> Sent { get; } = new();

    public PlayGameWindow Window => PlayGameWindow.Instance!;

    public GameTimeProxy Clock => Window.gameTimeProxy!;

    public TornadoData Player => PlayerMgr.Instance.playerView!.data;

    public void StartMatch()
    {
        // The play button leaves the menu behind, and with it any announcement the menu opened.
        for (int group = 0; group <= 4; group++) WindowMgr.Instance.CloseGroupWindow(group);
        Send.Msg(Messages.GameStart);
        WindowMgr.Instance.OpenWindow<PlayGameWindow>();
        Send.Msg(Messages.SetTask);
        Game.Step();
    }

    public void Record(params SendType[] kinds)
    {
        foreach (var kind in kinds) Send.RegisterMsg(kind, args => Sent.Add((kind, SentArgs.Copy(args))));
    }

    public IEnumerable<object[]> SentOf(SendType kind) => Sent.Where(s => s.Kind == kind).Select(s => s.Args);

    /// <summary>The pointer pressed (or moved while pressed) at a screen point, for one frame.</summary>
    public void Press(Vector2 at)
    {
        Game.Host.Input.SetPointer(at, true);
        Game.Step();
    }

    public void Release(Vector2 at)
    {
        Game.Host.Input.SetPointer(at, false);
        Game.Step();
    }

    /// <summary>A point of the screen that no HUD control covers.</summary>
    public Vector2 OpenSpot => new(Game.Host.Screen.Width * 0.5f, Game.Host.Screen.Height * 0.55f);

    public bool Active(string path) => Window.Transform.Find(path)?.GameObject.ActiveInHierarchy ?? false;

    public T Control<T>(string path) where T : Engine.Scene.Component =>
        Window.Transform.Find(path)?.GameObject.GetComponent<T>() ?? throw new InvalidOperationException("no " + typeof(T).Name + " at " + path);

    public Text Label(string path) => Control<Text>(path);

    public string Time => Label("Root/Time/BG/tetTime").Content;

    public void Dispose()
    {
        GameSound.Player = null;
        Game.Dispose();
    }
}
