/*
 * Shows and dismisses the three cards that stand outside the chain. Each follows one cycle: a
 * method activates the card and plays its in tweens, a tap plays the out tweens, and the out
 * tween's Finished event, wired in Wire, deactivates it.
 */
using Tumblewick.Game.Audio;

namespace Tumblewick.Game.Tutorial;

// The cards of the scripted stages: the first stage cleared, a stage lost, the tutorial done.
public sealed partial class Tutorial
{
    public void LevelOneCompleted()
    {
        // An out tween still running would reach its end and hide the card again through
        // LOCompleted, so it is turned off first.
        Cards.TG9k5.Off(1);
        Cards.PG3k5.Off(1);
        Cards.G9k5.SetActive(true);
        Cards.TG9k5.Play(0);
        Cards.PG3k5.Play(0);
    }

    public void LOClickAwaySend() => LOClickAway();

    /// <summary>Every call clicks; the card leaves once.</summary>
    public void LOClickAway()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        if (S.ClickedOnce[9])
        {
            return;
        }
        S.ClickedOnce[9] = true;
        Cards.TG9k5.Play(1);
        Cards.PG3k5.Play(1);
    }

    public void LOCompleted() => Cards.G9k5.SetActive(false);

    public void FailLevel()
    {
        Cards.TG9.Off(1);
        Cards.PG3.Off(1);
        Cards.G9.SetActive(true);
        Cards.TG9.Play(0);
        Cards.PG3.Play(0);
    }

    public void FailLevelClickSend() => FailLevelClick();

    /// <summary>
    /// Has no once-flag, so every tap clicks and plays the out tweens again.
    /// </summary>
    public void FailLevelClick()
    {
        SoundMusic.PlayEffect(World, EffectType.GuiUp);
        Cards.TG9.Play(1);
        Cards.PG3.Play(1);
    }

    public void FailEnd() => Cards.G9.SetActive(false);

    public void Succeed()
    {
        // The tutorial state ends when the card appears, not when it is tapped away.
        S.TutorialLevel = 0;
        S.TutorialOn = false;
        Cards.TG10.Off(1);
        Cards.PG4.Off(1);
        Cards.G10.SetActive(true);
        Cards.TG10.Play(0);
        Cards.PG4.Play(0);
    }

    public void SucceedClickSend() => SucceedClick();

    /// <summary>
    /// OnRunEnded calls this as well as the tap.
    /// </summary>
    public void SucceedClick()
    {
        Cards.TG10.Play(1);
        Cards.PG4.Play(1);
    }

    public void SucceedEnd() => Cards.G10.SetActive(false);
}
