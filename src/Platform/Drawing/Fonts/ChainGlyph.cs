namespace Tormhaven.Platform.Drawing.Fonts;

/// <summary>Where a code point is drawn from: the first font of the chain that has it, its glyph, and its advance in ems.</summary>
public readonly record struct ChainGlyph(FontFace Face, int Glyph, float Advance, bool Found);
