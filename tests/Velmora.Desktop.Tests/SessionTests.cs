/*
 * Drives a Session and its WindowInput with made-up SDL events and a fake wall clock. The
 * constructor builds a fresh world for each test case and takes one step; after that, events go in
 * through Raise and show up in Pointer, Keyboard or the heard list. The Listener and the save
 * callback both write to that list, so it records the order of resume, quit and save.
 */
using Microsoft.Extensions.Time.Testing;
using static Velmora.Desktop.Windowing.SdlEvent;

namespace Velmora.Desktop.Tests;

public sealed class SessionTests : IDisposable
{
    const float FrameSeconds = 1 / 60f;

    readonly FakeTimeProvider clock = new();
    readonly List<string> heard = [];
    readonly Session session;
    readonly WindowInput input;

    public SessionTests()
    {
        session = new Session(new World(new WorldOptions { WallClock = clock }));
        input = new WindowInput(session.World) { Box = new Framing(2272, 1600) };
        Scene.Create("Listener").Add(new Listener(heard));
        Prefs.SaveWanted = () =>
        {
            heard.Add("save");
            return true;
        };
        session.Step(FrameSeconds);
    }

    public void Dispose() => session.World.Dispose();

    [Theory]
    [InlineData(1, "save quit save")]
    [InlineData(-3600, "save quit save")]
    [InlineData(3600, "resume save resume quit save")]
    public void ASleepIsAnnouncedBeforeAnythingSaves(int secondsAway, string expected)
    {
        clock.AdjustTime(clock.GetUtcNow().AddSeconds(secondsAway));
        Prefs.RequestSave();
        session.Step(secondsAway);
        session.Step(FrameSeconds);
        // No step follows this second jump, so End itself has to notice it: for 3600 seconds the
        // last three entries are resume, quit and save. One second, or a clock set back an hour,
        // announces no resume.
        clock.AdjustTime(clock.GetUtcNow().AddSeconds(secondsAway));

        Assert.True(session.End());
        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheCloseButtonWaitsForTheGamesAnswerAndASignalDoesNot(bool gameAsksFirst, bool closes)
    {
        var asked = 0;
        if (gameAsksFirst)
            session.World.CloseRequested += () => asked++;

        // The first call only puts the question. The answer is read after a step, and a
        // CloseRequested handler turns it into a refusal.
        Assert.False(session.AllowsClose());
        session.Step(FrameSeconds);
        Assert.Equal((closes, gameAsksFirst ? 1 : 0), (session.AllowsClose(), asked));

        session.RequestEnd();
        Assert.True(session.AllowsClose());
    }

    [Fact]
    public void LosingFocusLetsGoOfTheButtonAndSaves()
    {
        Raise(new SdlEvent { Kind = EventKind.ButtonDown, Button = LeftButton, X = 200, Y = 1339 });
        Raise(new SdlEvent { Kind = EventKind.Window, Change = WindowChange.PointerLeft });
        // The window is twice as wide as the design, so pixel 200 lies at 100; y counts up from
        // the bottom, and (1600 - 1339.5) / 2 rounds to 130. The held button keeps the pointer
        // there although it has left the window.
        Assert.Equal((true, new Vector2(100, 130)), (Pointer.IsDown, Vector2.Round(Pointer.Position)));

        Raise(new SdlEvent { Kind = EventKind.Window, Change = WindowChange.FocusLost });
        Assert.False(Pointer.IsDown);
        Assert.Equal(["save"], heard);
    }

    [Fact]
    public void AResizedWindowMovesThePointerToWhereItsPixelNowLiesAndALeftPointerStaysAway()
    {
        Raise(new SdlEvent { Kind = EventKind.ButtonDown, Button = LeftButton, X = 200, Y = 1339 });
        var (pixel, resized) = (new Vector2(200.5f, 1339.5f), new Framing(2560, 2048));
        input.Box = resized;
        session.World.FitScreen(resized.Width, resized.Height);
        session.Step(FrameSeconds);
        Assert.Equal((true, Vector2.Round(resized.ToScreen(pixel))), (Pointer.IsDown, Vector2.Round(Pointer.Position)));

        // The button has to come up first, since a held one keeps the pointer where it is when it
        // leaves.
        Raise(new SdlEvent { Kind = EventKind.ButtonUp, Button = LeftButton });
        Raise(new SdlEvent { Kind = EventKind.Window, Change = WindowChange.PointerLeft });
        var away = Pointer.Position;
        input.Box = new Framing(1136, 640);
        session.Step(FrameSeconds);
        Assert.Equal(away, Pointer.Position);
    }

    [Fact]
    public void OnlyBackspaceRepeatsWhileHeld()
    {
        Raise(new SdlEvent { Kind = EventKind.KeyDown, Key = KeyCode.Escape });
        Assert.True(Keyboard.WasPressed(Key.Escape));
        Raise(new SdlEvent { Kind = EventKind.KeyDown, Key = KeyCode.Escape, KeyRepeat = 1 });
        Assert.False(Keyboard.WasPressed(Key.Escape));
        Raise(new SdlEvent { Kind = EventKind.KeyDown, Key = KeyCode.Backspace, KeyRepeat = 1 });
        Assert.True(Keyboard.WasPressed(Key.Backspace));
    }

    /// <summary>
    /// Gives each event a step of its own, so that WasPressed answers for the latest event alone.
    /// </summary>
    void Raise(SdlEvent raised)
    {
        input.Handle(raised);
        session.Step(FrameSeconds);
    }

    sealed class Listener(List<string> heard) : Component
    {
        protected override void OnResume() => heard.Add("resume");

        protected override void OnQuit() => heard.Add("quit");
    }
}
