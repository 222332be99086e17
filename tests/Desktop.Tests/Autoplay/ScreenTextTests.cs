using Greyacre.Autoplay;
using Greyacre.Desktop.Autoplay;

namespace Greyacre.Desktop.Tests.Autoplay;

/// <summary>How the bot reads the lines on the screen: the tutorial's instructions and the ammunition line.</summary>
public sealed class ScreenTextTests
{
    [Theory]
    // Keyboard and gamepad wordings of each lesson; the skip hint on the next line is not read.
    [InlineData("Press W to walk forward, or D to step right\nT: skip the tutorial", Lesson.Walk)]
    [InlineData("Move the left stick forward or right", Lesson.Walk)]
    [InlineData("Hold Left Shift while you walk to run", Lesson.Walk | Lesson.Run)]
    [InlineData("Press Space to jump", Lesson.Jump)]
    [InlineData("Walk up to the pistol and press E to take it", Lesson.Take)]
    [InlineData("Pick up the ammunition", Lesson.Take)]
    [InlineData("Change weapon with Wheel Up or the number keys", Lesson.ChangeWeapon)]
    [InlineData("Hold Right Mouse to aim", Lesson.Aim)]
    [InlineData("Press Left Mouse to shoot and R to reload", Lesson.Shoot | Lesson.Reload)]
    // "Kill" asks only for what the fight does anyway; "running" and "firearm" are not the words.
    [InlineData("Kill 3 zombies", Lesson.None)]
    [InlineData("Keep running from the firearms dealer", Lesson.None)]
    [InlineData("", Lesson.None)]
    internal void A_tutorial_line_asks_for_the_lessons_its_words_name(string line, Lesson expected) =>
        Assert.Equal(expected, Lessons.Read(line));

    [Theory]
    [InlineData("Pistol 12 / 60", "Pistol", 12, 60)]
    [InlineData("AKM 0 / 0", "AKM", 0, 0)]
    [InlineData("Sawn Off 3 / 14", "Sawn Off", 3, 14)]
    internal void The_ammunition_line_gives_the_gun_and_its_rounds(string line, string gun, int loaded, int reserve) =>
        Assert.Equal(new Ammo(gun, loaded, reserve), Ammo.Read(line));

    [Theory]
    [InlineData("")]
    [InlineData("Bat")]
    [InlineData("Pistol x / 60")]
    [InlineData("/ 5")]
    internal void A_line_that_is_not_a_gun_reads_as_a_melee_weapon(string line) => Assert.True(Ammo.Read(line).Melee);

    [Fact]
    public void Markup_is_left_out_of_what_is_read() =>
        Assert.Equal("Reach the gate 0:42", ScreenReader.Plain("Reach the gate <color=#FFC83C>0:42</color>"));
}
