/*
 * Shows the sound and music switches and the build version in a modal popup. The window keeps no
 * copy of either setting: a click flips the value in SettingsMgr, and Refresh redraws both icons
 * from there. CreateTemplate and its Switch helper build the rows, and InitCtrl finds them by node
 * path, so the names in both places must agree.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Settings;

/// <summary>The sound and music switches.</summary>
public sealed class SettingWindow : BaseWindowWrapper<SettingWindow>
{
    public Button? btnClose { get; private set; }
    public Button? btnSound { get; private set; }
    public Button? btnMusic { get; private set; }
    public Image? imgSound { get; private set; }
    public Image? imgMusic { get; private set; }
    public Text? txtVersion { get; private set; }

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/BG/UIClose/Img");
        btnSound = Util.GetChildControl<Button>(GameObject, "Root/BG/BG");
        btnMusic = Util.GetChildControl<Button>(GameObject, "Root/BG/BG (1)");
        imgSound = Util.GetChildControl<Image>(GameObject, "Root/BG/BG/Img");
        imgMusic = Util.GetChildControl<Image>(GameObject, "Root/BG/BG (1)/Img");
        txtVersion = Util.GetChildControl<Text>(GameObject, "Root/BG/Version");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);
        WhileOpen.Bind(btnSound?.OnClick, OnBtnSound);
        WhileOpen.Bind(btnMusic?.OnClick, OnBtnMusic);
    }

    // Shown right away as well, so the switches never show a stale state while the window pops in.
    protected override void OnPreOpen() => Refresh();

    /// <summary>
    /// Reads the settings again once the window is open, so the icons match SettingsMgr at that
    /// point too.
    /// </summary>
    protected override void OnOpen() => Refresh();

    public void Refresh()
    {
        var settings = SettingsMgr.Instance;
        SpriteNames.Set(imgSound, settings.OpenSound ? "UI_btn_sound_on" : "UI_btn_sound_off");
        SpriteNames.Set(imgMusic, settings.OpenMusic ? "sound03" : "sound03_off");
        // Only the version line is guarded here; the two icons go through SpriteNames.Set.
        if (txtVersion.IsAlive()) txtVersion.Content = VersionText(Host.Application.Version);
    }

    /// <summary>The line under the switches that tells a player which build they run.</summary>
    public static string VersionText(string version) => "Version " + version;

    private void OnBtnMusic()
    {
        // The flip must precede Refresh, which reads the value back to choose the sprite.
        SettingsMgr.Instance.OpenMusic = !SettingsMgr.Instance.OpenMusic;
        Refresh();
        MenuLinks.PlaySound("Button_Click");
    }

    private void OnBtnSound()
    {
        SettingsMgr.Instance.OpenSound = !SettingsMgr.Instance.OpenSound;
        // Tested after the flip: turning sound on plays the click, turning it off stays silent.
        // The music switch plays its click either way.
        if (SettingsMgr.Instance.OpenSound) MenuLinks.PlaySound("Button_Click");
        Refresh();
    }

    private void OnBtnClose()
    {
        CloseWindow();
        MenuLinks.PlaySound("Button_Close");
    }

    public static Template CreateTemplate() => new("Win_SettingWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(SettingWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
            info.closeOnEmpty = true;
            info.openAnimType = OpenAnimType.Scale;
            info.closeAnimType = OpenAnimType.Scale;
            info.animTime = 0.2f;
        });
        var card = UiKit.Popup(root, "Settings", new Vector2(600f, 560f));
        // InitCtrl searches under "Root/BG", so the card has to carry this name; without it none
        // of the lookups would match.
        card.GameObject.Name = "BG";
        Switch(card, "BG", "Sound", "sound_on", new Vector2(0f, 60f));
        // The first row shares the card's name, giving "Root/BG/BG"; this one becomes "Root/BG/BG
        // (1)". Swapping the names would make each row toggle the other setting.
        Switch(card, "BG (1)", "Music", "music_on", new Vector2(0f, -110f));
        // Stays empty until Refresh writes the version text.
        var version = UiKit.Body("Version", card, string.Empty, 30, new Vector2(0f, -222f), new Vector2(500f, 44f));
        version.Color = new Stormgrow.Engine.Mathematics.Color(0.09f, 0.13f, 0.27f, 0.55f);
        window.AddComponent<SettingWindow>();
        return window;
    });

    // A row that toggles one switch; its icon "Img" shows the state.
    private static void Switch(Transform card, string name, string caption, string icon, Vector2 position)
    {
        var row = UiKit.Image(UiKit.Node(name, card, position, new Vector2(500f, 140f)), "btn_blue");
        // The whole 500 by 140 row is the button, not just its icon.
        UiKit.Button(row);
        var iconBg = UiKit.Image(UiKit.Node("IconBG", row.Transform, new Vector2(-170f, 6f), new Vector2(110f, 110f)), "circle",
            new Stormgrow.Engine.Mathematics.Color(0.1f, 0.25f, 0.6f, 0.55f));
        // The disc sits on top of the row, so it must let clicks through to the button.
        iconBg.RaycastTarget = false;
        // Refresh replaces this starting sprite. Centred on the 110-wide disc, the 86-wide icon
        // leaves a rim of 12 on each side.
        UiKit.Icon("Img", row.Transform, icon, new Vector2(-170f, 6f), new Vector2(86f, 86f));
        UiKit.Label("Tet", row.Transform, caption, 50, new Vector2(50f, 6f), new Vector2(300f, 80f));
    }
}
