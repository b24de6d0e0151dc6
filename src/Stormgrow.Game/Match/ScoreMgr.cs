using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Match;

/// <summary>
/// A score and a stored best score. Match points live on each tornado; nothing in a match sets this
/// score, so the best score keeps what the save held.
/// </summary>
public sealed class ScoreMgr : Singleton<ScoreMgr>
{
    private int m_score;
    private int m_bestScore = SaveKeys.BestScoreDefault;

    public int Score
    {
        get => m_score;
        set
        {
            int change = value - m_score;
            m_score = value;
            Send.Msg(Messages.ScoreChange, change, value);
        }
    }

    public int BestScore
    {
        get => m_bestScore;
        set
        {
            m_bestScore = value;
            LocalSave.SetInt(TaskType.BestScore, value);
            Send.Msg(Messages.TaskValueChange, TaskType.BestScore);
        }
    }

    public void Init() => m_bestScore = LocalSave.GetInt(TaskType.BestScore, SaveKeys.BestScoreDefault);

    /// <summary>Adds to the score and raises the best score when it is passed.</summary>
    public void AddScore(int n)
    {
        Score += n;
        if (m_score > m_bestScore) BestScore = m_score;
    }
}
