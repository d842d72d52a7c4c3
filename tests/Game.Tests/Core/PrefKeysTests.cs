/*
 * Checks the spelling of stored preference keys, because a key that changes by one character no
 * longer finds the value saved under it.
 */
using Game.Core;

namespace Game.Tests.Core;

public class PrefKeysTests
{
    [Fact]
    public void The_page_completeness_key_holds_a_Cyrillic_Es_as_its_eighth_character()
    {
        // Index 7 follows "HSPages". The letter there looks like a Latin C but is U+0421, so
        // retyping the key would break it.
        Assert.Equal('\u0421', PrefKeys.HSPagesCompleteness[7]);
        Assert.NotEqual("HSPagesCompleteness", PrefKeys.HSPagesCompleteness);
        Assert.Equal("HSPagesompleteness", PrefKeys.HSPagesCompleteness.Remove(7, 1));
    }

    [Fact]
    public void Family_keys_compose_as_the_stored_names()
    {
        Assert.Equal(PrefKeys.HSBonusMasterKeyFoundState, PrefKeys.WordFound("HS_Bonus_MASTERKEY"));
        Assert.Equal(PrefKeys.HSBonusMasterKeyIsRead, PrefKeys.WordRead("HS_Bonus_MASTERKEY"));
        Assert.Equal("BonusMapReached", PrefKeys.MapReached(SceneNames.BonusMap));
        Assert.Equal(PrefKeys.DetectionKeys, LanguageCodes.All.Select(PrefKeys.Detected));
    }
}
