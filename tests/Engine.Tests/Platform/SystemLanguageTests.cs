/*
 * Checks how SystemLanguage turns locale variables into a culture tag, with a lookup function in
 * place of the real environment. Encoding and modifier are cut off and "_" becomes "-", so
 * de_DE.UTF-8@euro gives de-DE. C, POSIX and malformed names are passed over for the next
 * candidate, and an empty tag means none was left.
 */
namespace Engine.Tests.Platform;

public class SystemLanguageTests
{
    // Each environment is written "NAME=value;NAME=value"; a variable not written is unset.
    [Theory]
    [InlineData("LANGUAGE=uk:ru;LANG=en_US.UTF-8", "uk")]
    [InlineData("LANGUAGE=:ru_RU;LANG=en_US.UTF-8", "ru-RU")]
    [InlineData("LANGUAGE=C:ja_JP;LANG=en_US", "ja-JP")]
    [InlineData("LANGUAGE=;LC_ALL=de_DE.UTF-8@euro;LANG=en_US", "de-DE")]
    [InlineData("LC_ALL=C;LC_MESSAGES=fr_FR.UTF-8;LANG=en_US", "fr-FR")]
    [InlineData("LC_ALL=POSIX;LC_MESSAGES=C.UTF-8;LANG=pt_BR.UTF-8", "pt-BR")]
    [InlineData("LC_MESSAGES=es_ES;LANG=en_US", "es-ES")]
    [InlineData("LANG=sr_RS@latin", "sr-RS")]
    [InlineData("LANG=zh_TW.Big5", "zh-TW")]
    [InlineData("LANG=ko", "ko")]
    [InlineData("LANG=POSIX", "")]
    [InlineData("LANG=C.UTF-8", "")]
    [InlineData("LANGUAGE=../../x;LANG=de_AT", "de-AT")]
    [InlineData("LANG=en US", "")]
    [InlineData("", "")]
    public void The_first_variable_naming_a_language_gives_its_culture_tag(string environment, string tag)
    {
        // Dropping empty entries lets the empty environment give no pairs at all. "LANGUAGE="
        // still gives a pair, with an empty value, which differs from an unset variable.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(tag, new SystemLanguage(name => variables.GetValueOrDefault(name)).Read());
    }
}
