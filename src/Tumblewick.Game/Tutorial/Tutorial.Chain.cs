using Tumblewick.Game.Audio;

namespace Tumblewick.Game.Tutorial;

// The card chain before the first shot: the tower, driving, aiming, shooting, shots.
public sealed partial class Tutorial
{
    /// <summary>The first card's tap: the step label always reads "1/4" again; the rest runs once.</summary>
    public void ClickStart()
    {
        ShowStep(1);
        Clicked(1, () =>
        {
            Cards.TG[1].Off(0);
            Cards.TG[1].Play(1);
            Cards.PG1.Play(1);
            Panel3();
        });
    }

    public void Panel3() => CardIn(3, () =>
    {
        Show(true, Cards.StepsObj);
        ShowStep(1);
        Show(false, Cards.MeterToSwitch);
        Show(true, Cards.MeterToSwitchBack, Cards.ActionBar, Cards.Button1ToSwitch, Cards.Button2ToSwitch, Cards.G[3]);
        Cards.TG[3].Play(0);
    });

    public void Panel3Click() => Clicked(3, () =>
    {
        Show(false, Cards.G[1]);
        Cards.TG[3].Off(0);
        Cards.TG[3].Play(1);
        Panel4();
    });

    public void Panel4() => CardIn(4, () =>
    {
        ShowStep(2);
        Show(false, Cards.ActionBar, Cards.Button1ToSwitch, Cards.Button2ToSwitch);
        Show(true, Cards.G[4]);
        Cards.TG[4].Play(0);
        Cards.AG1.Play(0);
    });

    public void Panel4Click() => Clicked(4, () =>
    {
        Show(false, Cards.G[3]);
        Cards.TG[4].Off(0);
        Cards.TG[4].Resume(1);
        Cards.AG1.Off(0);
        Cards.AG1.Play(1);
        Panel5();
    });

    public void Panel5() => CardIn(5, () =>
    {
        ShowStep(3);
        Show(true, Cards.G[5], Cards.ActionBar, Cards.ShootToSwitch);
        Cards.TG[5].Play(0);
    });

    public void Panel5Click() => Clicked(5, () =>
    {
        Show(false, Cards.G[4]);
        Cards.TG[5].Off(0);
        Cards.TG[5].Play(1);
        Panel6();
    });

    public void Panel6() => CardIn(6, () =>
    {
        ShowStep(4);
        Show(true, Cards.G[6], Cards.AmmoBar);
        Show(false, Cards.ActionBar, Cards.ShootToSwitch);
        Cards.TG[6].Play(0);
    });

    /// <summary>The last card of the chain goes; once it has, the shade fades and play is the player's.</summary>
    public void Panel6Click() => Clicked(6, () =>
    {
        Show(false, Cards.G[5]);
        Cards.TG[6].Off(0);
        Cards.TG[6].Play(1);
    });

    /// <summary>The shots card has gone: on to the end of the chain.</summary>
    public void Panel6End() => Panel9();

    public void Panel9() => CardIn(9, () =>
    {
        Show(false, Cards.StepsObj, Cards.AmmoBar, Cards.G[6]);
        Cards.AGB.Play(1);
    });

    public void ResetTut()
    {
        foreach (int n in TutorialCards.ChainNumbers.Skip(1))
        {
            Cards.G[n].SetActive(false);
        }
    }

    public void RemoveBG() => Cards.BG.GameObject.SetActive(false);
}
