using Doorman.Engine;
using FontStashSharp;

namespace Doorman.Desktop.Text;

/// <summary>
/// The three faces as FontStashSharp font systems. Each has its Latin face first and the CJK face after
/// it, so a glyph the Latin face lacks (Chinese, Japanese, Korean) comes from the fallback.
/// Glyphs are rasterised at the size they are shown, so text stays sharp at any window size.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const string CjkFile = "fonts/wqy-microhei.ttf";

    private readonly FontSystem[] _systems = new FontSystem[3];
    private readonly SharedFontLoader _loader = new();

    public FontLibrary(Func<string, byte[]> readContent)
    {
        var cjk = readContent(CjkFile);
        _systems[(int)FontFace.Sans] = Create(readContent("fonts/DejaVuSans.ttf"), cjk);
        _systems[(int)FontFace.Mono] = Create(readContent("fonts/DejaVuSansMono.ttf"), cjk);
        _systems[(int)FontFace.Serif] = Create(readContent("fonts/DejaVuSerif.ttf"), cjk);
    }

    private FontSystem Create(byte[] latin, byte[] cjk)
    {
        // 512 square holds what a Latin screen shows at the sizes drawn (1 MiB a page); a full atlas gets
        // another page, which CJK screens with many glyphs take. The CJK face is loaded once and shared
        // by the three systems.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 512, TextureHeight = 512, FontLoader = _loader });
        system.AddFont(latin);
        system.AddFont(cjk);
        return system;
    }

    /// <summary>The face at a whole pixel size: sizes are rounded so the glyph caches stay few.</summary>
    public SpriteFontBase Get(FontFace face, int pixelSize)
    {
        var index = (int)face;
        if ((uint)index >= (uint)_systems.Length) index = 0;
        return _systems[index].GetFont(Math.Max(1, pixelSize));
    }

    /// <summary>Measures a line in every face and script, so the first frame finds the font code compiled.</summary>
    public void Warm()
    {
        foreach (var system in _systems) system.GetFont(24).MeasureString("Doorman 门卫 ドア 문 ¿Quién?");
    }

    public void Dispose()
    {
        foreach (var s in _systems) s.Dispose();
        _loader.Dispose();
    }
}
