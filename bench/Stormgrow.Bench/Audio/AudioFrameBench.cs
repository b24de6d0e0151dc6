/*
 * Measures one audio frame on a headless engine host. Setup starts 64 looping sources on one
 * shared clip, and each Frame call changes a volume, asks for one-shots, steps the host and drains
 * the resulting requests into a reused list.
 */
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Bench.Audio;

/// <summary>
/// The audio side of a frame: 64 looping sources advancing, one fading its volume, a burst of
/// one-shots, and the backend draining the requests. Should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class AudioFrameBench
{
    private readonly List<AudioRequest> drained = new();
    private readonly List<AudioSource> sources = new();
    private EngineHost host = null!;
    private AudioClip click = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        host.Audio.IsDeviceAvailable = true;
        var loop = new AudioClip("loop", new float[44100], 1, 44100);
        click = new AudioClip("click", new float[4410], 1, 44100);
        for (int i = 0; i < 64; i++)
        {
            var source = new GameObject($"speaker{i}").AddComponent<AudioSource>();
            source.Loop = true;
            source.Clip = loop;
            source.Play();
            sources.Add(source);
        }
        host.Run(3);
        // One frame is run here so the drained list has already grown before measuring starts.
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int Frame()
    {
        frame++;
        // Steps from 0 to 0.99 and back to 0 every 100 frames, so the volume differs on each call.
        sources[0].Volume = (frame % 100) / 100f;
        // Sources 1 to 8 give eight one-shots a frame; source 0 is left to the fade.
        for (int i = 1; i < 9; i++) sources[i].PlayOneShot(click, 0.5f);
        host.Step(1f / 60f);
        drained.Clear();
        host.Audio.DrainRequests(drained);
        return drained.Count;
    }
}
