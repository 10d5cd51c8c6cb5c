namespace Tormhaven.Platform;

/// <summary>A mixer's named parameters (a pitch shifter's pitch and the like), which effects on its groups read.</summary>
public sealed class AudioMixer
{
    readonly Dictionary<string, float> parameters = [];

    public void SetFloat(string name, float value) => parameters[name] = value;

    public bool GetFloat(string name, out float value) => parameters.TryGetValue(name, out value);
}
