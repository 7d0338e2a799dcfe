using Xunit;

namespace Sketchfall.Tests.Audio;

/// <summary>Tests that install their own <c>AudioManager.Instance</c> must not overlap.</summary>
[CollectionDefinition(Name)]
public sealed class AudioManagerInstanceCollection
{
    public const string Name = "AudioManager.Instance";
}
