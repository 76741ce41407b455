using Tumblewick.Platform.Core;
using Tumblewick.Platform.Localisation;
using Tumblewick.Platform.Ui;

namespace Tumblewick.Game.Frontend.Widgets;

/// <summary>
/// A label's letter spacing by language: Chinese characters want their own spacing. The game draws
/// one display font and picks the Chinese face per character, so the spacing is all there is to choose.
/// </summary>
public sealed class AutoBoldSystem : Component
{
    // scene-set
    public int SpacingUsedNormal;
    public int SpacingUsedChinese;

    private Label? _ownLabel;

    protected override void Start()
    {
        _ownLabel = GetComponent<Label>();
        if (_ownLabel == null)
        {
            return;
        }
        bool chinese = World.GetService<Localization>()?.CurrentLanguage == GUIMaster.ChineseLanguage;
        _ownLabel.Spacing = chinese ? SpacingUsedChinese : SpacingUsedNormal;
    }
}
