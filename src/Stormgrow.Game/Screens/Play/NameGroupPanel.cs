using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The live ranking board ("Root/NameGroup"): one row per tornado of the match, ordered by score. On
/// a portrait screen it is folded to the leaders and the player's own row, so it keeps clear of the
/// play area; a landscape screen has room at its left for every row.
/// </summary>
public sealed class NameGroupPanel
{
    /// <summary>Rows shown from the top on a portrait screen, besides the player's own.</summary>
    public const int PortraitLeaders = 3;

    public readonly Transform tran;
    public readonly GameObject? itemPrefab;
    /// <summary>Shown rows, in the order they were added.</summary>
    public readonly List<NameItem> nameItems = new();
    public readonly List<GameObject> itemGoList = new();

    private readonly List<NameItem> ranked = new();

    public NameGroupPanel(Transform panel)
    {
        tran = panel;
        itemPrefab = panel.Find("NameBg")?.GameObject;
        itemPrefab?.SetActive(false);
    }

    public void AddItem(TornadoData data, string color)
    {
        var row = TakeRow();
        if (row == null) return;
        row.SetActive(true);
        var item = new NameItem(row);
        item.SetData(data, ToolMgr.HexToColor(color));
        nameItems.Add(item);
        ReRank();
    }

    public void RemoveItem(TornadoData data)
    {
        int index = nameItems.FindIndex(i => ReferenceEquals(i.data, data));
        if (index < 0) return;
        var item = nameItems[index];
        nameItems.RemoveAt(index);
        Free(item);
        ReRank();
    }

    public void RefreshScore()
    {
        foreach (var item in nameItems) item.RefreshScore();
        ReRank();
    }

    /// <summary>Highest score first, the earlier row first on ties; the board is drawn in rank order.</summary>
    public void ReRank()
    {
        // nameItems stays in the order rows were added; a stable insertion sort keeps that order on ties.
        ranked.Clear();
        foreach (var item in nameItems)
        {
            int at = ranked.Count;
            int score = item.Score;
            while (at > 0 && ranked[at - 1].Score < score) at--;
            ranked.Insert(at, item);
        }
        bool folded = EngineHost.Current.Screen.Orientation == ScreenOrientation.Portrait;
        for (int i = 0; i < ranked.Count; i++)
        {
            var item = ranked[i];
            item.SetRank(i + 1);
            item.go.Transform.SetSiblingIndex(i);
            bool shown = !folded || i < PortraitLeaders || (item.data.IsAlive() && item.data.IsPlayer);
            if (item.go.ActiveSelf != shown) item.go.SetActive(shown);
        }
    }

    /// <summary>The shown rows from rank 1 down.</summary>
    public List<NameItem> Ranked() => [.. ranked];

    public void ClearData()
    {
        foreach (var item in nameItems) Free(item);
        nameItems.Clear();
        ranked.Clear();
    }

    private void Free(NameItem item)
    {
        item.data = null;
        item.go.SetActive(false);
        if (!itemGoList.Contains(item.go)) itemGoList.Add(item.go);
    }

    private GameObject? TakeRow()
    {
        if (itemGoList.Count > 0)
        {
            var free = itemGoList[^1];
            itemGoList.RemoveAt(itemGoList.Count - 1);
            return free;
        }
        var row = EngineObject.Instantiate(PlayGameParts.NameRow, tran);
        if (row == null) Log.Error("NameGroupPanel: no ranking row template");
        return row;
    }
}
