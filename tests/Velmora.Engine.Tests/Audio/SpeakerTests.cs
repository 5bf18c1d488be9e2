/*
 * Checks how a speaker keeps time and handles the playback it opens, with no real sound device.
 * Each test steps a world by hand through Pass; the speaker plays a clip of one second. Where a
 * device matters, Connect puts a FakeOutput into the current mixer, which records a FakePlayback
 * for each opening, so a test can inspect the volume, pause and disposals afterwards.
 */
using Velmora.Engine.Audio;

namespace Velmora.Engine.Tests.Audio;

public sealed class SpeakerTests : IDisposable
{
    readonly World world = new();
    readonly Speaker speaker;

    public SpeakerTests()
    {
        var file = new MemoryStream();
        // 8000 frames at 8000 per second last exactly one second, which the positions below rely
        // on. No samples follow the header.
        new WaveHeader(SampleRate: 8000, Channels: 2, Frames: 8000).Write(new BinaryWriter(file));
        speaker = Scene.Add(new SceneObject()).Add(new Speaker { Clip = new SoundClip("second", () => new MemoryStream(file.ToArray())) });
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0.25f)]
    public void AClipRunsInRealTimeWithoutADevice(bool loop, bool playsOn, float position)
    {
        Clock.Scale = 0;
        speaker.Loop = loop;
        speaker.Play();

        Pass(0.75f);
        Assert.Equal((true, 0.75f), (speaker.IsPlaying, speaker.Position));
        // 0.75 + 0.5 = 1.25 seconds: a looping clip wraps to 0.25, another has ended and is back
        // at 0.
        Pass(0.5f);
        Assert.Equal((playsOn, position), (speaker.IsPlaying, speaker.Position));
    }

    [Fact]
    public void ThePauseHoldsAClipWhichStillCountsAsPlaying()
    {
        var device = Connect();
        speaker.Play();
        Pass(0.5f);

        Mixer.Current.Paused = true;
        Pass(2);
        Assert.Equal((true, 0.5f, true), (speaker.IsPlaying, speaker.Position, device.Runs[0].Paused));

        speaker.Play();
        Assert.True(device.Runs[1].Paused);
        Mixer.Current.Paused = false;
        Assert.False(device.Runs[1].Paused);
    }

    [Fact]
    public void TheDeviceIsReleasedHoweverAClipEnds()
    {
        var device = Connect();
        speaker.Volume = 0.5f;
        // Hiding the node comes last because the loop must be able to play the speaker again after
        // every other ending.
        Action[] endings = [speaker.Play, speaker.Stop, () => Pass(1), Mixer.Current.Dispose, () => speaker.Node.SetActive(false)];

        foreach (var end in endings)
        {
            speaker.Play();
            var run = device.Runs[^1];
            Assert.Equal((0.5f, false, 0), (run.Volume, run.Paused, run.Disposals));
            end();
            Assert.Equal(1, run.Disposals);
        }
    }

    static FakeOutput Connect() => (FakeOutput)(Mixer.Current.Output = new FakeOutput());

    void Pass(float seconds)
    {
        // Steps of 1/8 second are exact in binary, so positions can be compared without a
        // tolerance.
        for (var i = 0; i < seconds * 8; i++)
            world.Step(1 / 8f);
    }

    sealed class FakeOutput : ISoundOutput
    {
        public List<FakePlayback> Runs { get; } = [];

        public IPlayback Open(SoundClip clip, bool loop)
        {
            Runs.Add(new FakePlayback());
            return Runs[^1];
        }
    }

    sealed class FakePlayback : IPlayback
    {
        public float Volume { get; set; }

        /// <summary>
        /// Starts as true so that an expected false proves that the speaker has set it.
        /// </summary>
        public bool Paused { get; set; } = true;

        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }
}
