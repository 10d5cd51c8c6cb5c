using System.Collections;
using Tormhaven.Platform;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game;

/// <summary>Changes the game's language, one change at a time; the settings buttons and the loaded document call it.</summary>
public sealed class LocaleManager : Component
{
    public static LocaleManager instance = null!;

    public bool bIsChanging;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null!;
    }

    public void ChangeLocale(int nIndex)
    {
        if (bIsChanging) return;
        StartCoroutine(CoChangeLocale(nIndex));
    }

    IEnumerator CoChangeLocale(int nIndex)
    {
        bIsChanging = true;
        // The table loads with the scene; the change still lands on the next frame, as it did while it was loading.
        yield return null;
        var locale = Scene.Services.Get<LocaleService>();
        // A saved index outside the list keeps the language and the saved index as they are.
        if (locale.Select(nIndex)) Apply(locale.SelectedLocale, nIndex);
        bIsChanging = false;
    }

    static void Apply(string strLocale, int nIndex)
    {
        var gm = GameManager.instance;
        gm.currentLocale = strLocale;
        gm.UpdateQuestUI();
        gm.mainUIController?.RefreshViewTexts();
        gm.nLanguageIndex = nIndex;
        gm.UpdateData(false);
    }
}
