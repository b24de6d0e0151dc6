/*
 * Checks that the best score is loaded from the save and follows the running score once that
 * passes it. The handlers put both message kinds into one list, so the order of sending can be
 * checked by index.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Match;

public sealed class ScoreMgrTests : IDisposable
{
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    [Fact]
    public void TheBestScoreComesFromTheSaveAndAScoreAbovePassesItOn()
    {
        game = new GameTestHost(beforeBoot: g => g.Host.Store.SetInt("BestScore", 40));
        var sent = new List<(SendType, object[])>();
        Send.RegisterMsg(SendType.ScoreChange, a => sent.Add((SendType.ScoreChange, SentArgs.Copy(a))));
        Send.RegisterMsg(SendType.TaskValueChange, a => sent.Add((SendType.TaskValueChange, SentArgs.Copy(a))));
        var score = ScoreMgr.Instance;
        Assert.Equal(40, score.BestScore);

        // 30 stays below the saved 40; adding 15 makes 45, which becomes the new best and is
        // saved.
        score.AddScore(30);
        Assert.Equal(40, score.BestScore);
        score.AddScore(15);
        Assert.Equal(45, score.BestScore);
        Assert.Equal(45, game.Host.Store.GetInt("BestScore", 0));
        Assert.Equal(new object[] { 15, 45 }, sent[1].Item2);
        Assert.Equal(new object[] { TaskType.BestScore }, sent[2].Item2);
    }
}
