/*
 * Checks the screen fade that closes, raises an event named by its caller, and opens again. Fade
 * sends the FadeAnimation event with that name, and the tests count how often the named event
 * comes back and when. The timing follows game time, so stopping the time scale also stops the
 * wait.
 */
using Seatwise.Engine.Core;
using Seatwise.Engine.Timing;
using Seatwise.Game.Events;
using Seatwise.Game.Shell;

namespace Seatwise.Game.Tests.Shell;

public sealed class FadeEffectTests
{
    /// <summary>
    /// Waits until the fade of the start-up itself is over; otherwise it could mix with the one
    /// under test.
    /// </summary>
    private static ShellGame AtHome()
    {
        var game = new ShellGame(seed: () => Engine.Preferences.Prefs.SetInt(UIManager.IsFirstLevelClearedKey, 1));
        game.Frames(2);
        game.UntilUncovered();
        return game;
    }

    /// <summary>
    /// The last parameter carries the name of the event to raise once the screen is covered.
    /// </summary>
    private static void Fade(string carried) =>
        EventsManager.Instance.RaiseEvent(GameEvents.FadeAnimation, new GameEventParameters(0, 0, null, carried));

    [Fact]
    public void TheCarriedEventIsRaisedOnceASecondAfterTheCloseEndsAndTheOpenStartsWithIt()
    {
        using var game = AtHome();
        var fade = SceneObject.FindObjectOfType<FadeEffect>()!;
        Fade(GameEvents.OnLevelQuit);
        Assert.True(fade.IsCovering);
        // The event falls between 1.3 s and 1.4 s after the request: the closing animation plus
        // one second.
        game.Advance(1.3f);
        Assert.Equal(0, game.Count(GameEvents.OnLevelQuit));
        Assert.False(fade.fadeAnimation.IsPlaying(FadeEffect.OpenAnimation));
        game.Advance(0.1f);
        Assert.Equal(1, game.Count(GameEvents.OnLevelQuit));
        Assert.True(fade.fadeAnimation.IsPlaying(FadeEffect.OpenAnimation));
        game.Advance(3f);
        Assert.Equal(1, game.Count(GameEvents.OnLevelQuit));
        Assert.False(fade.IsCovering);
    }

    [Fact]
    public void WithTimeHeldTheCarriedEventWaitsUntilTimeRunsAgain()
    {
        using var game = AtHome();
        Fade(GameEvents.OnLevelReplay);
        game.Advance(0.5f);
        Time.TimeScale = 0;
        game.Advance(5f);
        Assert.Equal(0, game.Count(GameEvents.OnLevelReplay));
        Time.TimeScale = 1;
        // Held time does not count, so the fade has run 0.5 + 1.05 = 1.55 s by now, past the 1.4 s
        // it needs.
        game.Advance(1.05f);
        Assert.Equal(1, game.Count(GameEvents.OnLevelReplay));
    }

    [Fact]
    public void ACloseWithoutACarriedNameOnlyLogs()
    {
        using var game = AtHome();
        // Calling OnFadeOut directly skips the FadeAnimation event, so no name has been stored.
        // The 2 s wait is longer than a normal fade, which shows that nothing is raised late.
        SceneObject.FindObjectOfType<FadeEffect>()!.OnFadeOut();
        game.Advance(2f);
        Assert.Single(game.Logged.Entries, e => e.Message == "FadeOut called without event name");
        Assert.Empty(game.Raised);
    }
}
