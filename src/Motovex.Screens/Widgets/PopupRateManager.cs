/*
 * Shows a five-star rating popup and acts on the score picked. Open resets the score to full,
 * shows the object and fades it in; SelectStar changes the score and redraws the stars; Submit
 * stores the rating when it is high enough and then goes through Close. Close fades the popup out
 * and tells its opener through CloseAction.
 */
using Motovex.Data.Model.Player;
using Motovex.Engine.Scenes;
using Motovex.Engine.Tweening;
using Motovex.Engine.UI;
using Motovex.Screens.Settings;

namespace Motovex.Screens.Widgets;

/// <summary>The five-star rate popup: more than three stars marks the player as having rated and opens the store page.</summary>
public sealed class PopupRateManager : Component
{
    public const int StarCount = 5;
    public const int LeastStarsForStore = 4;
    public const float FadeInSeconds = 0.5f;
    public const float FadeOutSeconds = 0.4f;

    public required GameInfoDataSO m_GameInfoData;
    public required CanvasGroup canvasGroup;
    public Action? CloseAction;
    public Image[] imagesStarGray = [];
    public Image[] imagesStarGold = [];
    public int starScore;

    public void Open()
    {
        // Each opening starts from five stars, whatever was picked the last time.
        starScore = StarCount;
        UpdateStars();
        SceneObject.SetActive(true);
        canvasGroup.Alpha = 0f;
        Fade(1f, FadeInSeconds);
    }

    public void UpdateStars()
    {
        for (var i = 0; i < StarCount; i++)
        {
            // Gold and gray are complementary: a score of 3 shows gold 0 to 2 and gray 3 and 4.
            // The length tests allow arrays shorter than StarCount.
            if (i < imagesStarGold.Length)
                imagesStarGold[i].SceneObject.SetActive(i < starScore);
            if (i < imagesStarGray.Length)
                imagesStarGray[i].SceneObject.SetActive(i >= starScore);
        }
    }

    /// <summary>
    /// The index is the score itself, counted from one: 4 lights four stars and is enough for the
    /// store.
    /// </summary>
    public void SelectStar(int index)
    {
        starScore = index;
        UpdateStars();
    }

    public void Submit()
    {
        if (starScore >= LeastStarsForStore)
        {
            m_GameInfoData.Data.Rated = true;
            StorePage.Open();
        }
        Close();
    }

    public void Close()
    {
        Fade(0f, FadeOutSeconds).OnComplete(() =>
        {
            // The popup may have been destroyed while the fade ran.
            if (!IsDestroyed)
                SceneObject.SetActive(false);
        });
        // Runs as soon as the fade starts, so the caller does not wait for the popup to vanish.
        CloseAction?.Invoke();
    }

    private Tweener<float> Fade(float to, float seconds) =>
        Tween.To(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, to, seconds).Unscaled();
}
