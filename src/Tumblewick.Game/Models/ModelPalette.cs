/*
 * Holds the materials that models are painted with and hands out one set per world. A model
 * builder reads ModelParts.Palette, which calls Of with the owner's world; Of returns the palette
 * stored as a service there, or makes and stores one. The materials are built by field
 * initializers, many through Paint or Glowing, so a palette is complete as soon as it exists.
 * Since models share these entries, changing one colour alters every model that uses it: Iron, for
 * example, is in the Juggernaut's frame, the cannon ball and the ammo crate's bands.
 */
using Tumblewick.Platform.Core;
using Tumblewick.Platform.Rendering;

namespace Tumblewick.Game.Models;

/// <summary>
/// The surfaces every model is painted with, one set per world: models share them so the renderer
/// batches well, and a world's tints never leak into another world.
/// </summary>
public sealed class ModelPalette
{
    public readonly Material Wood = new("Wood", Color.White, TextureNames.Wood);
    /// <summary>
    /// Uses the same texture as Wood and differs only by its colour, as the coloured wools below do
    /// with the Wool texture.
    /// </summary>
    public readonly Material DarkWood = new("Dark wood", new Color(0.62f, 0.45f, 0.34f), TextureNames.Wood);
    public readonly Material Iron = new("Iron", new Color(0.42f, 0.45f, 0.52f), TextureNames.Metal) { Shininess = 0.6f };
    public readonly Material Steel = new("Steel", new Color(0.92f, 0.93f, 0.97f), TextureNames.Metal) { Shininess = 0.9f };
    public readonly Material Tyre = new("Tyre", new Color(0.13f, 0.13f, 0.15f));
    public readonly Material Glass = new("Glass", new Color(0.28f, 0.5f, 0.78f)) { Shininess = 0.95f };
    public readonly Material Lamp = Glowing("Lamp", new Color(1f, 0.95f, 0.6f), 0.8f);

    public readonly Material Red = Paint("Red paint", new Color(0.92f, 0.13f, 0.1f));
    public readonly Material Blue = Paint("Blue paint", new Color(0.12f, 0.38f, 0.92f));
    public readonly Material Yellow = Paint("Yellow paint", new Color(1f, 0.8f, 0.1f));
    public readonly Material Green = Paint("Green paint", new Color(0.3f, 0.66f, 0.16f));
    public readonly Material Orange = Paint("Orange paint", new Color(1f, 0.5f, 0.08f));
    public readonly Material Purple = Paint("Purple paint", new Color(0.56f, 0.26f, 0.82f));
    public readonly Material White = Paint("White paint", new Color(0.97f, 0.97f, 0.95f));
    public readonly Material Black = Paint("Black paint", new Color(0.1f, 0.1f, 0.12f));
    public readonly Material OldGold = new("Old gold", new Color(0.85f, 0.55f, 0.12f), TextureNames.Metal) { Shininess = 0.7f };
    /// <summary>
    /// The small emission keeps gold warm even in shade. It also sets the coins apart from the
    /// OldGold mound they lie on, which has none.
    /// </summary>
    public readonly Material Gold = new("Gold", new Color(1f, 0.78f, 0.18f), TextureNames.Metal) { Shininess = 0.95f, Emission = new Color(0.3f, 0.2f, 0f) };

    public readonly Material CowHide = new("Cow hide", Color.White, TextureNames.CowPatches) { TextureScale = new(0.7f, 0.7f) };
    public readonly Material Snout = new("Snout", new Color(1f, 0.66f, 0.72f));
    public readonly Material Hoof = new("Hoof", new Color(0.16f, 0.13f, 0.12f));
    public readonly Material Horn = new("Horn", new Color(0.96f, 0.9f, 0.74f));
    public readonly Material EyeWhite = new("Eye white", Color.White);
    public readonly Material Pupil = new("Pupil", new Color(0.05f, 0.05f, 0.06f)) { Shininess = 0.9f };
    public readonly Material PigSkin = new("Pig skin", new Color(1f, 0.62f, 0.7f)) { Shininess = 0.4f };
    public readonly Material PigSnout = new("Pig snout", new Color(0.93f, 0.42f, 0.54f));

    public readonly Material Wool = new("Wool", Color.White, TextureNames.Wool);
    public readonly Material PinkWool = new("Pink wool", new Color(1f, 0.66f, 0.8f), TextureNames.Wool);
    public readonly Material CreamWool = new("Cream wool", new Color(1f, 0.92f, 0.72f), TextureNames.Wool);
    public readonly Material GreyWool = new("Grey wool", new Color(0.72f, 0.76f, 0.82f), TextureNames.Wool);
    public readonly Material CharcoalWool = new("Charcoal wool", new Color(0.3f, 0.3f, 0.34f), TextureNames.Wool);
    public readonly Material SheepFace = new("Sheep face", new Color(0.2f, 0.17f, 0.16f));

    /// <summary>
    /// Reuses the wood texture, with a scale of 3 on both axes to set its grain apart from plain
    /// planks.
    /// </summary>
    public readonly Material Straw = new("Straw", new Color(1f, 0.95f, 0.62f), TextureNames.Wood) { TextureScale = new(3f, 3f) };
    public readonly Material Fur = new("Fur", new Color(0.5f, 0.33f, 0.2f), TextureNames.Wool);
    public readonly Material Army = Paint("Army green", new Color(0.36f, 0.45f, 0.2f));
    public readonly Material Pink = Paint("Pink", new Color(1f, 0.42f, 0.68f));
    public readonly Material Cord = new("Cord", new Color(0.95f, 0.93f, 0.88f));

    public readonly Material Flame = Glowing("Flame", new Color(1f, 0.55f, 0.12f), 0.9f);
    public readonly Material Spark = Glowing("Spark", new Color(1f, 0.92f, 0.45f), 1f);
    public readonly Material Gem = new("Gem", new Color(0.25f, 0.9f, 1f)) { Shininess = 1f, Emission = new Color(0.05f, 0.35f, 0.4f) };
    public readonly Material PowerCore = Glowing("Power core", new Color(1f, 0.95f, 0.55f), 1f);
    /// <summary>
    /// The fourth colour value, 0.45, is the opacity: the power shot's core and bolt sit inside
    /// this shell and must show through it.
    /// </summary>
    public readonly Material PowerShell = new("Power shell", new Color(1f, 0.6f, 0.1f, 0.45f)) { Emission = new Color(0.6f, 0.3f, 0f), Shininess = 0.8f };

    /// <summary>The world's palette, made on first use.</summary>
    public static ModelPalette Of(World world)
    {
        // ModelParts.Palette comes through here on every read, so this lookup is the usual path
        // and the creation below runs only while the world has no palette.
        var palette = world.GetService<ModelPalette>();
        if (palette == null)
        {
            palette = new ModelPalette();
            // Storing it is what makes the set shared; without this, each read would build new
            // materials and no two models would have the same ones.
            world.SetService(palette);
        }
        return palette;
    }

    // a little gloss so painted toys catch the sun
    private static Material Paint(string name, Color color) => new(name, color) { Shininess = 0.35f };

    /// <summary>
    /// Emission is the colour times strength, channel by channel and without clamping: Flame (1,
    /// 0.55, 0.12) at 0.9 emits (0.9, 0.495, 0.108). It must stay static, as Paint must, because
    /// field initializers cannot call instance methods.
    /// </summary>
    private static Material Glowing(string name, Color color, float strength) =>
        new(name, color) { Emission = new Color(color.R * strength, color.G * strength, color.B * strength) };
}
