/*
 * Composes the brief phrases for buttons, tabs and hero choice from shared patches. The methods
 * keep no state and do not call one another, so each can be retuned alone; SoundBank decides how
 * each is played.
 */
using static Ketra.Content.Instruments;
using static Ketra.Content.Noises;

namespace Ketra.Content;

/// <summary>The sounds of buttons and of choosing a hero.</summary>
internal static class MenuEffects
{
    public static Phrase SmallButton() => new Phrase().Note(Pop, "C6", 0.06f, gain: 0.6f);

    public static Phrase MediumButton() => new Phrase()
        .Note(Pop, "G5", 0.1f, gain: 0.7f)
        .Note(Knock, "G4", 0.1f, gain: 0.4f);

    public static Phrase BigButton() => new Phrase()
        .Note(Thud, "C3", 0.15f, gain: 0.5f)
        .Run(Pop, "C5 G5", every: 0.05f, gain: 0.8f);

    public static Phrase Tab() => new Phrase().Note(Knock, "D5", 0.1f, gain: 0.7f).Note(Snap, "C8", 0.03f, gain: 0.15f);

    /// <summary>
    /// Rises where Close falls, so the two are told apart by direction.
    /// </summary>
    public static Phrase Open() => new Phrase().Run(Pop, "E5 A5 C6", every: 0.045f, gain: 0.65f);

    public static Phrase Close() => new Phrase().Run(Pop, "A5 D5", every: 0.06f, gain: 0.65f);

    /// <summary>
    /// The run fills 0, 0.07 and 0.14, and the held C6 takes the fourth step at 0.21. Changing
    /// every means moving that note as well.
    /// </summary>
    public static Phrase Start() => new Phrase()
        .Note(Thud, "C3", 0.2f, gain: 0.7f)
        .Run(Lead, "C5 E5 G5", every: 0.07f, length: 0.06f)
        .Note(Lead, "C6", 0.25f, at: 0.21f)
        .Note(Rush, "C6", 0.6f, at: 0.15f, gain: 0.7f, slide: 22);

    public static Phrase Fail() => new Phrase().Run(Buzz, "Eb3 C3", every: 0.14f, length: 0.11f);

    /// <summary>
    /// The Chime enters at 0.1, just as the Glide has run its length.
    /// </summary>
    public static Phrase ChangeAvatar() => new Phrase()
        .Note(Glide, "G4", 0.1f, gain: 0.7f, slide: 12)
        .Note(Chime, "C6 E6", 0.3f, at: 0.1f, gain: 0.6f);

    public static Phrase CartoonCheer() => new Phrase()
        .Note(Wah, "E5", 0.09f, slide: 3)
        .Note(Yow, "G5", 0.3f, at: 0.15f, gain: 0.8f, slide: 7);

    public static Phrase HumanCheer() => new Phrase()
        .Note(Yow, "G3", 0.13f, slide: 4)
        .Note(Wah, "C4 E4", 0.38f, at: 0.19f, gain: 0.7f, slide: 3);

    public static Phrase Spin() => new Phrase().Note(Rush with { Tremolo = new(0.9f, 13) }, "G5", 0.45f, slide: 17);
}
