/*
 * Supplies the window manager's dimming masks by pooling them in maskItemViewList: GetMaskView
 * takes a free live entry, or has MakeMask instantiate and register one, then marks it in use and
 * activates it.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.UI;

public sealed partial class WindowMgr
{
    /// <summary>A free mask (or a new one from "WindowMask") placed directly behind the window, on its layer.</summary>
    public MaskItemView? GetMaskView(Transform windowTrans)
    {
        var view = FreeMask() ?? MakeMask();
        if (view == null) return null;
        var go = view.ItemGO;
        go.Layer = windowTrans.GameObject.Layer;
        go.Name = "Mask";
        go.Transform.SetParent(windowTrans.Parent, false);
        int index = windowTrans.GetSiblingIndex();
        go.Transform.SetSiblingIndex(index);
        // Moving the mask to the window's index shifts the window, so its place is set again from
        // the mask's: with the window at 2, the mask takes 2 and the window 3.
        windowTrans.SetSiblingIndex(go.Transform.GetSiblingIndex() + 1);
        view.State = UIMaskState.Use;
        go.SetActive(true);
        return view;
    }

    private MaskItemView? FreeMask()
    {
        foreach (var view in maskItemViewList)
            if (view.State == UIMaskState.None && view.ItemGO.IsAlive()) return view;
        return null;
    }

    private MaskItemView? MakeMask()
    {
        var template = LocalAssetMgr.Instance.Load_UIPrefab("WindowMask");
        if (template == null) return null;
        var go = EngineObject.Instantiate(template);
        if (go == null) return null;
        var view = new MaskItemView(go);
        maskItemViewList.Add(view);
        return view;
    }
}
