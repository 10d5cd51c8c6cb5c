namespace Tormhaven.Platform.UI;

public enum InputContentType
{
    Standard,

    /// <summary>Every character shows as '*'.</summary>
    Password,
}
