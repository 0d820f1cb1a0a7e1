namespace Game.Voices;

/// <summary>Why a take or a brought file is not kept.</summary>
public enum TakeFault
{
    /// <summary>Not a WAV, FLAC, MP3 or Ogg Vorbis file that can be read, or one with no sound in it.</summary>
    Unreadable,

    /// <summary>Its name is not that of any clip the game plays.</summary>
    UnknownName,

    /// <summary>The speech never stands 20 dB over the room's noise.</summary>
    TooQuiet,

    /// <summary>The sound reached full scale and was cut off there.</summary>
    Clipped,

    /// <summary>Less than a quarter of a second of speech.</summary>
    TooShort,

    /// <summary>More than four seconds of speech, or a file far longer than any word.</summary>
    TooLong,
}
