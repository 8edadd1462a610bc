namespace Ketra.Engine;

/// <summary>The fixed number of voices, which bounds what mixing can cost.</summary>
internal sealed class VoicePool
{
    const int Limit = 112;

    // Effects leave these alone, so that a chain of explosions takes no notes out of the music.
    const int KeptForChannels = 32;

    // The sounding voices come first.
    readonly Voice[] _voices = [.. Enumerable.Range(0, Limit).Select(_ => new Voice())];
    int _sounding;

    /// <summary>A voice to start a note of the sound on, or none when the note has to be dropped.</summary>
    public Voice? Take(Sound sound) =>
        _sounding < (sound.Channel is null ? Limit - KeptForChannels : Limit) ? _voices[_sounding++] : null;

    public void AddTo(Span<float> mix, Span<float> reverb)
    {
        for (var i = _sounding - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            voice.AddTo(mix, reverb);
            if (!voice.IsFinished)
                continue;
            voice.End();
            _voices[i] = _voices[--_sounding];
            _voices[_sounding] = voice;
        }
    }
}
