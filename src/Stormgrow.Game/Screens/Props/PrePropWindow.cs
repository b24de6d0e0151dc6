/*
 * Lets the player pick pre-game props and then hands over to the match. The first opening builds
 * PrePropView toggles from the children of the holder node, and each opening resets them. The
 * views send the add and remove messages themselves; this window only decides what becomes of the
 * choice on closing. The starting flag carries that decision from OnPlay to OnPreClose: when set,
 * the choice stays, and when clear, each view takes its own back.
 */
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Props;

/// <summary>
/// The power-up choice before a level: a toggle per pre-game prop and Play, which starts the match
/// after the loading screen. Closing it without playing takes the choice back.
/// </summary>
public sealed class PrePropWindow : BaseWindowWrapper<PrePropWindow>
{
    /// <summary>The i-th toggle (from 1) offers the prop kind i + 4.</summary>
    public const int FirstKindOffset = 4;

    public Text? txtLevel { get; private set; }
    public Button? btnClose { get; private set; }
    public Button? btnPlay { get; private set; }
    private Transform? propRoot;
    public readonly List<PrePropView> prePropViews = new();

    /// <summary>
    /// Set by the first CreateViews call, even when the holder is missing, so the toggles are built
    /// at most once per window object.
    /// </summary>
    private bool hasViews;
    private bool starting;

    protected override void InitCtrl()
    {
        txtLevel = Util.GetChildControl<Text>(GameObject, "Root/UIBg/UILabel/Tet");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        btnPlay = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIBtnBase");
        propRoot = Transform.Find("Root/UIBg/BG2");
    }

    protected override void OnPreOpen()
    {
        // Cleared on each opening, because a flag left over from an earlier Play would make
        // OnPreClose keep a choice that should be taken back.
        starting = false;
        if (!hasViews) CreateViews();
        foreach (var view in prePropViews) view.InitView();
        Util.SetText(txtLevel, "Level {0}", LevelMgr.Instance.Level);
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);
        WhileOpen.Bind(btnPlay?.OnClick, OnPlay);
        WhileOpen.Listen(Messages.PropChange, OnPropChange);
    }

    // Leaving without Play (close button, back key, a state switch) must not carry the choice into a later match.
    protected override void OnPreClose()
    {
        if (starting) return;
        foreach (var view in prePropViews) view.Discard();
    }

    private void CreateViews()
    {
        hasViews = true;
        if (propRoot == null) return;
        for (int i = 0; i < propRoot.ChildCount; i++)
        {
            // The kind follows from the views made so far: with none yet it is 0 + 1 + 4 = 5, with
            // one it is 6. The child order under the holder therefore decides which toggle offers
            // which prop.
            var type = (PropType)(prePropViews.Count + 1 + FirstKindOffset);
            var info = PropMgr.Instance.GetPropInfo(type);
            if (info == null)
            {
                Log.Error("PrePropWindow: no prop " + type + " for toggle " + propRoot.GetChild(i).Name);
                continue;
            }
            var view = new PrePropView(propRoot.GetChild(i).GameObject);
            view.SetData(info);
            prePropViews.Add(view);
        }
    }

    private void OnPropChange(PropType prop)
    {
        // The changed kind is not looked at: RefreshUI only rewrites the count text, so refreshing
        // all the views leaves their selection as it is.
        foreach (var view in prePropViews) view.RefreshUI();
    }

    private void OnBtnClose()
    {
        CloseWindow();
        MatchWindows.PlaySound(SoundCatalog.ButtonClose);
    }

    private void OnPlay()
    {
        // Must come before CloseWindow, since OnPreClose would otherwise discard the props just
        // chosen.
        starting = true;
        Send.Msg(Messages.SetItemPtsMul, 1f);
        CloseWindow();
        WindowMgr.Instance.CloseWindow<MainWindow>();
        WindowMgr.Instance.CloseWindow<TopDataWindow>();
        LoadingWindow.OpenWin(static () =>
        {
            Send.Msg(Messages.GameStart);
            WindowMgr.Instance.OpenWindow(MatchWindows.PlayWindow);
            Send.Msg(Messages.SetTask);
            Send.Msg(Messages.AddEnemy);
        });
    }

    /// <summary>
    /// The node names must match the paths in InitCtrl and in the PrePropView constructor.
    /// CreateViews takes each child of BG2 as a toggle, so only toggles belong under it.
    /// </summary>
    public static Template CreateTemplate() => new("Win_PrePropWindow", static () =>
    {
        var (window, root) = PopupKit.Window(nameof(PrePropWindow));
        var card = PopupKit.Card(root, "UIBg", "Level 1", new Vector2(0f, 40f), new Vector2(620f, 700f));
        UiKit.Body("Hint", card, "Choose your power-ups", 34, new Vector2(0f, 190f), new Vector2(520f, 60f));
        var holder = UiKit.Inset("BG2", card, new Vector2(0f, 10f), new Vector2(520f, 270f));
        PrePropView.Build("UICube1", holder.Transform, new Vector2(-120f, 0f));
        PrePropView.Build("UICube2", holder.Transform, new Vector2(120f, 0f));
        UiKit.CaptionButton("UIBtnBase", card, "btn_green", "Play", new Vector2(0f, -230f), new Vector2(400f, 130f), "play");
        window.AddComponent<PrePropWindow>();
        return window;
    });
}
