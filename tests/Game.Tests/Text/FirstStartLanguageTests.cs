/*
 * Checks which language a player gets when the title screen first runs on a device, and how the
 * title camera is sized. TitleScene.Start builds the scene for a system locale and can take the
 * preferences of an earlier run, which is how a second launch is played. A choice takes two steps:
 * a click selects a button, and a click on the button already selected stores the language. The
 * flag that a question was answered is stored apart from the language code, so the tests read
 * both.
 */
using Engine;
using Game.Core;
using Game.Text;

namespace Game.Tests.Text;

public class FirstStartLanguageTests
{
    /// <summary>
    /// A locale need not be English to take this path: zh-TW gets no question either, and EN is
    /// stored straight away.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("zh-TW")]
    [InlineData("")]
    public void An_English_device_is_stored_as_English_without_asking(string system)
    {
        var title = TitleScene.Start(system);

        Assert.False(title.ChoiceBox.ActiveSelf);
        Assert.True(title.TitleBox.ActiveSelf);
        Assert.Equal(1, title.Host.Preferences.GetInt(PrefKeys.ENDetected));
        Assert.Equal("EN", title.Host.Preferences.GetString(PrefKeys.Language));
    }

    /// <summary>
    /// The detected button starts out selected, so English needs one click to move the selection
    /// and another to confirm it.
    /// </summary>
    [Fact]
    public void A_Russian_device_is_asked_in_Russian_and_English_needs_a_second_click_to_confirm()
    {
        var title = TitleScene.Start("ru_RU.UTF-8");

        Assert.True(title.ChoiceBox.ActiveSelf);
        Assert.False(title.TitleBox.ActiveSelf);
        Assert.Equal("Продолжить\nна русском?", title.Question.Text);
        Assert.Equal("Русский", title.DetectedLabel.Text);

        title.Click(TitleScene.EnglishButtonAt);
        Assert.True(title.EnglishButton.pressed);
        Assert.False(title.DetectedButton.pressed);
        Assert.True(title.EnglishButton.back!.ActiveSelf);
        // A stored flag keeps later starts from asking, so it must stay unset while the player is
        // only selecting.
        Assert.False(title.Host.Preferences.HasKey(PrefKeys.RUDetected));

        title.Click(TitleScene.EnglishButtonAt);
        // The flag records that the Russian question was answered, not what the answer was: it is
        // 1 although the stored language is EN.
        Assert.Equal(1, title.Host.Preferences.GetInt(PrefKeys.RUDetected));
        Assert.Equal("EN", title.Host.Preferences.GetString(PrefKeys.Language));
        Assert.True(title.Fade.isActive, "the screen fades to black before the title shows");
        title.WaitForTitle();

        Assert.False(title.ChoiceBox.ActiveSelf);
        Assert.False(title.Fade.isActive);
        Assert.Equal("Click to continue", title.Tap.Text);
        Assert.Equal("EN", title.Menu.language);
    }

    [Fact]
    public void The_detected_language_is_offered_once_stored_and_not_offered_again()
    {
        var title = TitleScene.Start("ru-RU");
        // One click confirms here because it lands on the button that is already selected.
        title.Click(TitleScene.DetectedButtonAt);

        Assert.Equal(1, title.Host.Preferences.GetInt(PrefKeys.RUDetected));
        Assert.Equal("RU", title.Host.Preferences.GetString(PrefKeys.Language));
        Assert.Equal("RU", title.Menu.language);
        Assert.Equal("Нажмите", title.Tap.Text);
        Assert.Equal(6f, title.Tap.FontSize);
        Assert.Equal(2f, title.Tap.CharacterSpacing);
        Assert.Equal(3f, title.Tap.LineSpacing);
        title.WaitForTitle();

        // Handing over the same preference store makes this a second launch on the same device.
        var again = TitleScene.Start("ru-RU", title.Host.Preferences);

        Assert.False(again.ChoiceBox.ActiveSelf);
        Assert.True(again.TitleBox.ActiveSelf);
        Assert.Equal("Со звуком", again.Sound.Text);
        Assert.Equal("RU", again.Menu.language);
    }

    [Fact]
    public void A_title_line_s_bracket_applies_all_three_numbers_negative_spacings_included()
    {
        var title = TitleScene.Start("uk-UA");
        title.Click(TitleScene.DetectedButtonAt);

        // The sign has to survive the reading of the bracket: size 40, character spacing -2, line
        // spacing -10.
        Assert.Equal((40f, -2f, -10f), (title.Sound.FontSize, title.Sound.CharacterSpacing, title.Sound.LineSpacing));
        Assert.Equal((6f, 2f, 3f), (title.Tap.FontSize, title.Tap.CharacterSpacing, title.Tap.LineSpacing));
    }

    [Fact]
    public void A_Japanese_title_line_carries_the_Japanese_font_tag()
    {
        var title = TitleScene.Start("ja-JP");
        Assert.Equal("日本語で\n続けますか？", title.Question.Text);

        title.Click(TitleScene.DetectedButtonAt);

        Assert.Equal(LocalizationFunctions.HiraginoFontTag + "サウンド", title.Sound.Text);
        Assert.Equal("JP", title.Host.Preferences.GetString(PrefKeys.Language));
    }

    /// <summary>
    /// A stored RU does not outlast a start on an English device: the language is overwritten and
    /// the English flag is set without a question.
    /// </summary>
    [Fact]
    public void A_device_switched_to_English_after_a_Russian_choice_is_switched_to_English_without_asking()
    {
        var title = TitleScene.Start("ru-RU");
        title.Click(TitleScene.DetectedButtonAt);

        var english = TitleScene.Start("en-GB", title.Host.Preferences);

        Assert.False(english.ChoiceBox.ActiveSelf);
        Assert.Equal("EN", english.Host.Preferences.GetString(PrefKeys.Language));
        Assert.Equal(1, english.Host.Preferences.GetInt(PrefKeys.ENDetected));
    }

    [Fact]
    public void A_third_kind_of_button_neither_selects_nor_confirms()
    {
        var title = TitleScene.Start("ru-RU");
        title.EnglishButton.type = 5;

        // On an ordinary button these two clicks would select and then confirm; here the selection
        // stays on the detected button and nothing is stored.
        title.Click(TitleScene.EnglishButtonAt);
        title.Click(TitleScene.EnglishButtonAt);

        Assert.False(title.EnglishButton.pressed);
        Assert.True(title.DetectedButton.pressed);
        Assert.False(title.Host.Preferences.HasKey(PrefKeys.RUDetected));
    }

    /// <summary>
    /// The expected size is half the visible height at 100 pixels to a unit: referenceWidth *
    /// height / width / 200. For 1536 on 1080 x 1920 that is 2730.67 / 200 = 13.6533, so a taller
    /// screen sees more height while the width stays the same.
    /// </summary>
    [Theory]
    [InlineData(1536f, 1080, 1920, 13.653333f)]
    [InlineData(1536f, 1080, 1440, 10.24f)]
    [InlineData(1000f, 1000, 2000, 10f)]
    public void The_title_camera_fits_the_reference_width_to_the_screen(float referenceWidth, int width, int height, float size)
    {
        var host = new HeadlessHost();
        host.World.Screen.Width = width;
        host.World.Screen.Height = height;
        Camera camera = null!;
        host.World.Build(() =>
        {
            var o = host.World.CreateObject("Main Camera");
            camera = o.AddComponent<Camera>();
            camera.IsMain = true;
            o.AddComponent<StartLanguageMain>().referenceWidth = referenceWidth;
        });
        host.Step();

        Assert.Equal(size, camera.OrthographicSize, 4);
        Assert.Equal(30, host.World.Clock.TargetFrameRate);
    }
}
