/*
 * Keeps the current star pick and lets it decide where submitting leads. A pick lights the row and
 * reveals submit; submitting then either calls the controller, which closes the menu and records
 * the outcome, or swaps the picker for the feedback offer. Enabling the component starts over with
 * no stars.
 */
using Tumblewick.Game.Frontend.Screens;
using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Frontend;

/// <summary>
/// The rating prompt's star picker: one to five stars, then submit. Four or five stars go to the
/// store page; fewer offer the player to write to us instead.
/// </summary>
public sealed class RateScript : Component
{
    public const float DimStar = 0.35f;
    public const float DeactivateSeconds = 1.5f;
    public const int StoreStars = 4;

    // scene-set
    public RatingScreen Screen = null!;
    public RatingController Prompt = null!;

    public int starsgiven;

    protected override void OnEnable()
    {
        UiKit.Show(Screen.FeedbackInstead, false);
        UiKit.Show(Screen.RatePanel, true);
        UiKit.Show(Screen.ShowSubmit, false);
        starsgiven = 0;
        LightStars(0);
    }

    public void StarOne() => Pick(1);
    public void StarTwo() => Pick(2);
    public void StarThree() => Pick(3);
    public void StarFour() => Pick(4);
    public void StarFive() => Pick(5);

    public void SelectRating()
    {
        // This branch leaves the controller's declined flag unset, so closing here without writing
        // does not end the prompts.
        if (starsgiven < StoreStars)
        {
            UiKit.Show(Screen.RatePanel, false);
            UiKit.Show(Screen.ShowSubmit, false);
            UiKit.Show(Screen.FeedbackInstead, true);
            return;
        }
        Prompt.WantToRate();
        Invoke(DeactivateR, DeactivateSeconds);
    }

    public void SelectedFeedback()
    {
        Prompt.FeedbackInstead();
        Invoke(DeactivateR, DeactivateSeconds);
    }

    public void CloseRate() => Prompt.Master.MenuClose(Menus.Rating);

    /// <summary>
    /// Runs 1.5 seconds after the controller has closed the menu; OnEnable brings RatePanel back.
    /// </summary>
    public void DeactivateR()
    {
        UiKit.Show(Screen.ShowSubmit, false);
        UiKit.Show(Screen.FeedbackInstead, false);
    }

    private void Pick(int stars)
    {
        // The last pick wins: five, then two, submits two.
        starsgiven = stars;
        LightStars(stars);
        UiKit.Show(Screen.ShowSubmit, true);
    }

    private void LightStars(int lit)
    {
        for (int i = 0; i < Screen.Stars.Length; i++)
        {
            // With lit 3, indexes 0 to 2 get full alpha and the rest 0.35; 0 dims the whole row.
            Screen.Stars[i].Alpha = i < lit ? 1f : DimStar;
        }
    }
}
