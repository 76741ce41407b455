using Tumblewick.Platform.Core;

namespace Tumblewick.Game.Tutorial;

/// <summary>Builds the tutorial's overlay and the component that runs it.</summary>
public static class TutorialScene
{
    public static Tutorial Build(World world)
    {
        var cards = TutorialCards.Build(world);
        return cards.Root.AddComponent(new Tutorial { Cards = cards });
    }
}
