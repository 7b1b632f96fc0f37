using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quendral3D.Engine;

/// <summary>The machine's audio device, fed by the mixer; without one the game runs silently.</summary>
internal static unsafe class Speaker
{
    private const int BitsPerSample = 32;
    private static AudioStream _stream;

    public static bool IsOpen { get; private set; }

    /// <summary>Needs a running engine, whose shutdown closes the device again.</summary>
    public static void Open()
    {
        HushSoundSystem();
        Raylib.InitAudioDevice();
        IsOpen = Raylib.IsAudioDeviceReady();
        if (!IsOpen)
        {
            Log.Info("No audio device was found, so the game runs silently.");
            return;
        }

        _stream = Raylib.LoadAudioStream(Synthesiser.SampleRate, BitsPerSample, channels: 1);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
        Runtime.AtShutdown(Close);
        Task.Run(SynthesiseAhead);
    }

    /// <summary>ALSA prints dozens of lines while it is probed on a machine without a sound card.</summary>
    private static void HushSoundSystem()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)set)(&IgnoreError);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreError() { }

    private static void Close()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        IsOpen = false;
    }

    private static void SynthesiseAhead()
    {
        foreach (var clip in AudioClip.LoadAll().OrderBy(clip => clip.Length))
            _ = clip.Samples;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Audio.Mixer.Mix(new Span<float>(buffer, (int)frames));
}
