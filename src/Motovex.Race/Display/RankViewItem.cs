using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Race.Actors;

namespace Motovex.Race.Display;

/// <summary>
/// One row of the results table: the place (a medal for the first three, else its number), the flag, the name and the
/// cash the place pays. A row moves down one place, or the player's row up one, and its texts follow.
/// </summary>
public sealed class RankViewItem : Component
{
    /// <summary>The row's anchored height one place lower.</summary>
    public float m_EndPos;

    public TextLabel? m_TextRank;
    public Image? m_RankImage;

    /// <summary>Medals for places 1 to 3.</summary>
    public Sprite?[] m_RankSprite = [];

    public Image? m_Flag;
    public TextLabel? m_NamePlayer;
    public TextLabel? m_CashAmount;
    public int m_CurrentRank;

    public RectTransform Rect => (RectTransform)Transform;

    public void SetUp(Data_AI data, int rank)
    {
        if (m_Flag is not null)
            m_Flag.Sprite = data.flag;
        if (m_NamePlayer is not null)
            m_NamePlayer.Text = data.Name;
        m_CurrentRank = rank;
        SetUpRank(rank);
        ShowCash();
    }

    public void SetUpRank(int rank)
    {
        if (rank is >= 1 and <= 3 && rank <= m_RankSprite.Length && m_RankImage is not null)
        {
            if (m_TextRank is not null)
                m_TextRank.Text = "";
            m_RankImage.Enabled = true;
            m_RankImage.Sprite = m_RankSprite[rank - 1];
            return;
        }
        if (m_RankImage is not null)
            m_RankImage.Enabled = false;
        if (m_TextRank is not null)
            m_TextRank.Text = rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public Tween OnDownRank(float duration, AnimationCurve curve) =>
        Rect.MoveAnchoredYTo(m_EndPos, duration).WithEase(curve).OnComplete(OnDownRankComplete);

    public void OnDownRankComplete()
    {
        m_CurrentRank++;
        SetUpRank(m_CurrentRank);
        ShowCash();
    }

    public void OnUpRankComplete()
    {
        m_CurrentRank--;
        SetUpRank(m_CurrentRank);
        ShowCash();
    }

    private void ShowCash()
    {
        if (m_CashAmount is not null)
            m_CashAmount.Text = LevelCompletedView.GetRewardByRank(m_CurrentRank).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
