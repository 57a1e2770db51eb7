/*
 * Chooses the parser from the extension alone, without checking the bytes, and hands it the name
 * for the clip.
 */
namespace Driftisle.Platform;

/// <summary>Makes a clip of a content file by its extension.</summary>
internal static class AudioClipReader
{
    public static AudioClip Read(string name, string extension, byte[] bytes)
    {
        // Case is ignored, so ".OGG" matches, but the dot is required: "ogg" ends in the
        // exception.
        switch (extension.ToLowerInvariant())
        {
            case ".json":
                return SynthRenderer.CreateClip(name, SynthDefinition.Parse(bytes, name));
            case ".wav":
                return WavFile.Read(name, bytes);
            case ".ogg":
                return OggVorbisInfo.Read(name, bytes);
            default:
                throw new ContentException("sounds are .json synth definitions, .wav or .ogg files, not " + extension);
        }
    }
}
