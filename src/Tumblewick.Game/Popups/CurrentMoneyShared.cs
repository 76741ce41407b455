using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Popups;

public sealed class CurrentMoneyShared
{
    /// <summary>The purse label and the gems label last published.</summary>
    public Label? ownLabel;
    public Label? ownGLabel;
}
