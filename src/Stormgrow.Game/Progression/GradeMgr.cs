using Stormgrow.Game.Core;

namespace Stormgrow.Game.Progression;

/// <summary>
/// The player grade. The grade is stored; grade experience starts at 0 every run. Leaving grade g
/// takes 100 + 100 × g experience.
/// </summary>
public sealed class GradeMgr : Singleton<GradeMgr>
{
    public const int DefaultMaxExp = 100;
    public const int GradeMaxExp = 100;
    public const string GRADE = SaveKeys.Grade;

    private int m_curGrade = SaveKeys.GradeDefault;
    private int m_maxExp = DefaultMaxExp + GradeMaxExp * SaveKeys.GradeDefault;
    private int m_curExp;

    /// <summary>Experience needed to leave the current grade.</summary>
    public int MaxExp => m_maxExp;

    /// <summary>Setting stores the grade and sends <see cref="SendType.GradeChange"/> [change, new grade].</summary>
    public int CurGrade
    {
        get => m_curGrade;
        set
        {
            int old = m_curGrade;
            m_curGrade = value;
            LocalSave.SetInt(GRADE, value);
            MaxExpCalculation();
            Send.Msg(Messages.GradeChange, value - old, value);
        }
    }

    /// <summary>
    /// Setting to v: when v reaches the experience needed, one grade is gained (at most one per
    /// assignment) and the surplus is kept; then <see cref="SendType.ExpChange"/> [change, experience, needed].
    /// </summary>
    public int CurExp
    {
        get => m_curExp;
        set
        {
            int old = m_curExp;
            m_curExp = value;
            if (value >= m_maxExp)
            {
                m_curExp = value - m_maxExp;
                CurGrade = m_curGrade + 1;
            }
            Send.Msg(Messages.ExpChange, value - old, m_curExp, m_maxExp);
        }
    }

    public void Init()
    {
        m_curGrade = LocalSave.GetInt(GRADE, SaveKeys.GradeDefault);
        MaxExpCalculation();
        m_curExp = 0;
    }

    public void Clear()
    {
    }

    /// <summary>Adds the message's first element (int) to the grade experience.</summary>
    public void OnExpAdd(object[] args) => CurExp = m_curExp + (int)args[0];

    private void MaxExpCalculation() => m_maxExp = DefaultMaxExp + GradeMaxExp * m_curGrade;
}
