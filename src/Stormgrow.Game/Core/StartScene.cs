using QuarnGames;
using Stormgrow.Engine;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;
using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Match;
using Stormgrow.Game.Match.Effects;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.Screens.Sign;
using Stormgrow.Game.Screens.Skin;
using Stormgrow.Game.Screens.Spin;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.UI;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.Game.Core;

/// <summary>
/// The start scene: the UI root and the boot object carrying <see cref="Launch"/>. Installing it
/// registers the code-built templates it needs (the UI root, the window parts, every window).
/// </summary>
public static class StartScene
{
    public const string Name = "Start";

    /// <summary>Registers the templates and the scene; load it with <c>host.Scenes.LoadScene(StartScene.Name)</c>.</summary>
    public static void Install(EngineHost host)
    {
        RegisterTemplates(host.Resources);
        host.Scenes.Register(Name, Build);
        // Refusals of the ad layer ("Not AD Ready!") show as the game's tip.
        MyAdManager.Instance.ShowTip = static text => QuarnMsgTipWindow.ShowTip(text);
        MenuLinks.OpenResult = GameOverWindow.OpenFromClock;
        // By name alone the result would open unpaid and a lost match would show the result.
        PlayLinks.OpenResult = GameOverWindow.OpenWin;
        PlayLinks.OpenRevive = ReviveWindow.OpenWin;
        PlayLinks.OpenPropShop = static type =>
        {
            if (PropMgr.Instance.GetPropInfo(type) is { } prop) MagentWindow.OpenWin(prop);
        };
    }

    public static void RegisterTemplates(ResourceRegistry resources)
    {
        ArtMaterials.RegisterAll(resources);
        ItemTemplates.RegisterAll(resources);
        TornadoModels.RegisterAll(resources);
        Tornado.PlayerTemplate.Register(resources);
        EnemyTemplate.Register(resources);
        SceneTemplates.RegisterAll(resources);
        resources.Register(UIRootTwoD.TemplatePath, UIRootTwoD.CreateTemplate());
        resources.Register(WindowParts.MaskPath, WindowParts.CreateMask());
        resources.Register(WindowParts.ClosePath, WindowParts.CreateClose());
        RegisterWindow(resources, "LoadingWindow", LoadingWindow.CreateTemplate());
        RegisterWindow(resources, "BattleWindow", BattleWindow.CreateTemplate());
        RegisterWindow(resources, nameof(StarChestWindow), StarChestWindow.CreateTemplate());
        RegisterWindow(resources, nameof(GiftOpenWindow), GiftOpenWindow.CreateTemplate());
        RegisterWindow(resources, nameof(SkinWindow), SkinWindow.CreateTemplate());
        RegisterWindow(resources, nameof(SpinWindow), SpinWindow.CreateTemplate());
        RegisterWindow(resources, nameof(SignWindow), SignWindow.CreateTemplate());
        RegisterWindow(resources, nameof(TopDataWindow), TopDataWindow.CreateTemplate());
        RegisterWindow(resources, nameof(MainWindow), MainWindow.CreateTemplate());
        RegisterWindow(resources, nameof(SettingWindow), SettingWindow.CreateTemplate());
        RegisterWindow(resources, nameof(NameWindow), NameWindow.CreateTemplate());
        RegisterWindow(resources, nameof(QuitWindow), QuitWindow.CreateTemplate());
        RegisterWindow(resources, nameof(CheatWindow), CheatWindow.CreateTemplate());
        RegisterWindow(resources, nameof(QuarnMsgTipWindow), QuarnMsgTipWindow.CreateTemplate());
        RegisterWindow(resources, nameof(GoldMineWindow), GoldMineWindow.CreateTemplate());
        RegisterWindow(resources, nameof(BonusWindow), BonusWindow.CreateTemplate());
        RegisterWindow(resources, nameof(SuperTornadoWindow), SuperTornadoWindow.CreateTemplate());
        RegisterWindow(resources, nameof(PlayGameWindow), PlayGameWindow.CreateTemplate());
        EffectTemplates.Register(resources);
        MatchWindowTemplates.Register(resources);
    }

    /// <summary>Registers a window template under "ui/Win_" + its class name.</summary>
    public static void RegisterWindow(ResourceRegistry resources, string className, Template template) =>
        resources.Register(LocalAssetMgr.basic_ui + "Win_" + className, template);

    private static void Build(Scene scene)
    {
        EngineObject.Instantiate(EngineHost.Current.Resources.Load<Template>(UIRootTwoD.TemplatePath));
        new GameObject("Launch").AddComponent<Launch>();
        // The maker's SDK layer boots itself from its own root object (consent, analytics, ads).
        new GameObject("QuarnSDKBundle").AddComponent<QuarnSDKBundleBehaviour>();
        if (GameOptions.Autoplay) AutoplayBot.Install();
    }
}
