namespace Tormhaven.Game;

/// <summary>A screen or message box that the back key can close.</summary>
public interface IBackButtonHandler
{
    void OnBackPressed();
}
