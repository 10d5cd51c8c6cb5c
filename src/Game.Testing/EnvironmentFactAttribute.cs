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
        Skip = SkipUnlessSet(variable, purpose);
    }

    public string Variable { get; }

    internal static string? SkipUnlessSet(string variable, string purpose) =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable)) ? $"set {variable} {purpose}" : null;
}

/// <summary>The same as <see cref="EnvironmentFactAttribute"/>, for a test with cases.</summary>
public sealed class EnvironmentTheoryAttribute : TheoryAttribute
{
    public EnvironmentTheoryAttribute(string variable, string purpose)
    {
        Variable = variable;
        Skip = EnvironmentFactAttribute.SkipUnlessSet(variable, purpose);
    }

    public string Variable { get; }
}
