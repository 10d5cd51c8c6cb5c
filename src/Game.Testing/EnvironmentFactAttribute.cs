using Xunit;

namespace Tormhaven.Game.Testing;

/// <summary>
/// A test that needs something this machine may not have (a display, a folder of texts): it runs when the variable
/// is set and is reported as skipped, with what to set, when it is not.
/// </summary>
public sealed class EnvironmentFactAttribute : FactAttribute
{
    public EnvironmentFactAttribute(string variable, string purpose)
    {
        Variable = variable;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable))) Skip = $"set {variable} {purpose}";
    }

    public string Variable { get; }
}
