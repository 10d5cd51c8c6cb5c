namespace Tormhaven.Game;

// The synthesis hub and the ally and skin synthesis screens, as the main screen's opener reaches them.
public sealed partial class GameManager
{
    public SynthesisSelectUI? synthesisSelectUI;
    public AllySynthesisUI? allySynthesisUI;
    public SkinSynthesisUI? skinSynthesisUI;
    public AllySelectUI? allySelectUI;

    void ShowSynthesisSelectUI() => synthesisSelectUI?.Show();
}
