using System.Globalization;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Play;

/// <summary>One row of the ranking board: a tornado's name, rank and score share, in its colour.</summary>
public sealed class NameItem
{
    private static readonly CultureInfo Percent = CultureInfo.GetCultureInfo("en-US");

    public readonly GameObject go;
    public readonly Text? txtName;
    public readonly Text? txtRank;
    public readonly Text? txtScore;
    public readonly GameObject? playerTipGo;
    public TornadoData? data { get; set; }
    public int rank { get; private set; }

    public NameItem(GameObject row)
    {
        go = row;
        txtName = Util.GetChildControl<Text>(row, "TetName");
        txtRank = Util.GetChildControl<Text>(row, "TetRank");
        txtScore = Util.GetChildControl<Text>(row, "TetScore");
        playerTipGo = row.Transform.Find("playerTip")?.GameObject;
    }

    /// <summary>The tornado's score; a tornado already gone counts as none.</summary>
    public int Score => data.IsAlive() ? data.Score : 0;

    public void SetData(TornadoData tornado, Color color)
    {
        data = tornado;
        playerTipGo?.SetActive(tornado.IsPlayer);
        if (txtName != null) txtName.Content = tornado.Name;
        Tint(txtName, color);
        Tint(txtRank, color);
        Tint(txtScore, color);
        RefreshScore();
    }

    /// <summary>The score as a share of the level's points target, "12.3%".</summary>
    public void RefreshScore()
    {
        if (txtScore == null || !data.IsAlive()) return;
        LabelText.Set(txtScore, data.GetScorePercent(), "P1", Percent);
    }

    /// <summary>Rank from 1; lower ranks fade (0.9 for the first, 0.3 for the seventh).</summary>
    public void SetRank(int value)
    {
        rank = value;
        if (txtRank != null) LabelText.Set(txtRank, value, "D", CultureInfo.InvariantCulture, "#");
        float alpha = 1f - 0.1f * value;
        Fade(txtName, alpha);
        Fade(txtRank, alpha);
        Fade(txtScore, alpha);
    }

    private static void Tint(Text? text, Color color)
    {
        if (text == null) return;
        text.Color = color;
        text.OutlineColor = UiKit.OutlineFor(color);
    }

    private static void Fade(Text? text, float alpha)
    {
        if (text != null) text.Color = text.Color with { A = alpha };
    }
}
