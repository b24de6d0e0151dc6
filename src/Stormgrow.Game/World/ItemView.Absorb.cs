using Stormgrow.Game.Core;

namespace Stormgrow.Game.World;

// What the object does as its pieces are taken.
public sealed partial class ItemView
{
    /// <summary>A piece was too big for the tornado: show the level label.</summary>
    public void OnShake() => levelRoot?.SetActive(true);

    /// <summary>A piece started flying: task progress, then removal once every piece flies.</summary>
    public void OnRemoveItem()
    {
        int n = showList.Count, attracted = 0;
        foreach (var piece in showList)
            if (piece.isAttracted) attracted++;
        if (!isFinishTask && (n < 6 || attracted > 4))
        {
            Send.Msg(Messages.FinishTask, name);
            isFinishTask = true;
        }
        shadowGo?.SetActive(false);
        levelRoot?.SetActive(false);
        if (attracted < n) return;
        screenEdgeTips?.SetActive(false);
        Send.Msg(Messages.RemoveItem, this);
    }
}
