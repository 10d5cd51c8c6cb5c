/*
 * Writes a clip as a WAV image into unmanaged memory and opens a looping stream over it; Dispose
 * closes the stream before freeing those bytes.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tormhaven.Platform.Raylib;

/// <summary>A clip streamed as looping music from a WAV image in native memory, which must outlive the stream.</summary>
internal sealed unsafe class RaylibMusic : IDisposable
{
    byte* file;

    RaylibMusic(byte* file, Music music)
    {
        this.file = file;
        Music = music;
    }

    public Music Music { get; }

    public static RaylibMusic Load(AudioClip clip)
    {
        int size = RaylibClips.WavSize(clip);
        // The stream keeps reading this address after Load returns, so the garbage collector must
        // not move or reclaim it.
        var file = (byte*)NativeMemory.Alloc((nuint)size);
        RaylibClips.WriteWav(clip, new Span<byte>(file, size));
        fixed (byte* type = ".wav"u8)
        {
            var music = LoadMusicStreamFromMemory((sbyte*)type, file, size);
            music.Looping = true;
            return new RaylibMusic(file, music);
        }
    }

    public void Dispose()
    {
        // A null pointer marks the object as disposed, so a second call does nothing.
        if (file == null) return;
        UnloadMusicStream(Music);
        NativeMemory.Free(file);
        file = null;
    }
}
