/*
 * Builds a copy from every listed unit and effect template, gathers the sprite names found in them
 * and those computed for colour levels and ball skins, and fails on any name that the packaged
 * sprite library lacks.
 */
using Quellin.Core;
using Quellin.Desktop;
using Quellin.Units;

namespace Quellin.Tests.Units;

public sealed class UnitArtTests : UnitFixture
{
    [Fact]
    public void EverySpriteThatAUnitOrEffectCanShowIsDrawn()
    {
        var templates = new[] { BrickTemplates.All, ItemTemplates.All, HitTemplates.All, ShowTemplates.All, FingerTemplates.All };
        var copies = templates.SelectMany(group => group).Select(template => template.Item2()).ToList();
        IEnumerable<string?> wanted =
        [
            .. copies.SelectMany(copy => copy.GetInChildren<Sprite>()).Select(sprite => sprite.SpriteName),
            .. copies.SelectMany(copy => copy.GetInChildren<ParticleSystem>()).Select(system => system.SpriteName),
            .. from family in Enum.GetValues<ColorFamily>()
               from level in Enumerable.Range(1, ColorLevels.Count)
               select ColorLevels.Sprite(family, level),
            .. from code in SkinCode.All
               from color in Enumerable.Range(1, BallSkins.Colors)
               select BallSkins.SpriteName(code, color),
        ];

        // Sprites without a name are dropped by the type filter, and a failure lists just the
        // missing names.
        Assert.Empty(wanted.OfType<string>().Except(SpriteLibrary.Packaged().Names));
    }
}
