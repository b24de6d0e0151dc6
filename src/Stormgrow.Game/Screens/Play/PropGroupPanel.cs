using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The in-match power-up buttons ("Root/PropGroup"): its children in order are Bigger, Magnet,
/// Compass, … It listens for count changes from its creation on.
/// </summary>
public sealed class PropGroupPanel
{
    public readonly Transform tran;
    public readonly List<PropView> propViews = new();

    public PropGroupPanel(Transform panel)
    {
        tran = panel;
        for (int i = 0; i < panel.ChildCount; i++)
        {
            var type = (PropType)(i + 1);
            var view = new PropView(panel.GetChild(i), type);
            var info = PropMgr.Instance.GetPropInfo(type);
            if (info == null) Log.Warning("PropGroupPanel: no power-up " + type + " for button " + i);
            else view.SetData(info);
            propViews.Add(view);
        }
        Send.Listen(Messages.PropChange, OnPropChange);
    }

    /// <summary>
    /// Every button back to its match start. The panel stays shown: without it the power-ups owned
    /// could not be used during a match.
    /// </summary>
    public void InitView()
    {
        foreach (var view in propViews) view.InitView();
        tran.GameObject.SetActive(true);
    }

    public void ShowGuide(PropType type) => Find(type)?.ShowGuide();

    public void CancelShowGuide(PropType type) => Find(type)?.CancelShowGuide();

    /// <summary>The button of a kind, where the freeze icon starts its flight.</summary>
    public Transform? GetPropTran(PropType type) => Find(type)?.tran;

    public PropView? Find(PropType type)
    {
        foreach (var view in propViews)
            if (view.propType == type) return view;
        return null;
    }

    private void OnPropChange(PropType prop)
    {
        foreach (var view in propViews) view.RefreshCount();
    }
}
