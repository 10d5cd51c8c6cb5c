namespace Tormhaven.Platform;

/// <summary>A bus of a mixer that channels feed.</summary>
public sealed class AudioMixerGroup(string name, AudioMixer mixer)
{
    public string Name { get; } = name;
    public AudioMixer Mixer { get; } = mixer;
}
