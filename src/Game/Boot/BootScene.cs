/*
 * Fills the start scene in one pass from the greetings that the locale service yields. The
 * backdrop is added first, then the title, then two centred lines for each greeting under a node
 * of their own. The panel's height and the rows' places both depend on the number of greetings, so
 * they have to be changed together.
 */
using System.Numerics;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Localization;

namespace Tormhaven.Game.Boot;

/// <summary>The first scene: the title and a greeting in every language, proof that the window, fonts and loop work.</summary>
public static class BootScene
{
    const float PanelTop = 470f;
    const float RowHeight = 136f;
    const float Centre = Letterbox.ReferenceWidth / 2f;
    const float LineWidth = 880f;

    public static void Build(Scene scene, LocaleService locale) => scene.Build(root =>
    {
        var greetings = BootGreetings.From(locale);
        var backdrop = root.AddChild("Backdrop").AddComponent<BootBackdrop>();
        // The height is one row for each greeting plus 60. Three greetings give 3 * 136 + 60 =
        // 468, so the panel reaches from 470 to 938, and the rows in the loop below start at 510,
        // 646 and 782.
        backdrop.Panel = new(60f, PanelTop, Letterbox.ReferenceWidth - 120f, RowHeight * greetings.Length + 60f);
        backdrop.RuleCentre = new(Centre, 420f);
        backdrop.RuleHalfLength = 300f;
        AddText(root, "Title", GameAssembly.Title, new(Centre, 250f), 140f, Color.Hex("#f0cf7a"));
        var lines = root.AddChild("Greetings");
        for (int i = 0; i < greetings.Length; i++)
        {
            var g = greetings[i];
            float top = PanelTop + 40f + i * RowHeight;
            AddText(lines, $"{g.Language} name", g.Name, new(Centre, top), 30f, Color.Hex("#a8b0d0"));
            AddText(lines, g.Language, g.Line, new(Centre, top + 42f), 50f, Color.White);
        }
    });

    static void AddText(Node parent, string name, string text, Vector2 at, float size, Color color)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = at;
        var label = node.AddComponent<BootText>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.MaxWidth = LineWidth;
    }
}
