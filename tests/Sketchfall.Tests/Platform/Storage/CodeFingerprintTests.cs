/*
 * Checks that CodeFingerprint gives different hashes to recipes whose reached code or table data
 * differs, and the same hash when asked again. The tests pass it either a recipe's Render method
 * or a whole class, together with the namespace it may walk into. Assertions on the text from
 * Describe show what was read, and those on Of compare the hashes. The recipes sit in a separate
 * namespace below so that the scope covers them and not the tests.
 */
using System.Reflection;
using Sketchfall.Platform.Storage;
using Sketchfall.Tests.Platform.Storage.Recipes;
using Xunit;

namespace Sketchfall.Tests.Platform.Storage
{
    public sealed class CodeFingerprintTests
    {
        /// <summary>
        /// Must match the recipes' namespace letter for letter: it is a plain string, so renaming
        /// the namespace does not update it.
        /// </summary>
        private static readonly string[] Scope = ["Sketchfall.Tests.Platform.Storage.Recipes"];

        [Fact]
        public void TheTextCoversCodeReachedThroughAnInterfaceAndStopsAtTheScope()
        {
            var text = CodeFingerprint.Describe(Scope, [], [Method(typeof(SoftRecipe))]);

            // The voice is only created and called through its interface, yet its body is read.
            Assert.Contains($"type {typeof(SoftVoice).FullName}", text);
            Assert.Contains($"type {typeof(Mixer).FullName}", text);
            // LoudVoice is in scope and implements the same interface, but nothing SoftRecipe
            // reaches creates it.
            Assert.DoesNotContain($"type {typeof(LoudVoice).FullName}", text);
            // Framework code is named where it is called, never walked.
            Assert.Contains("System.Math", text);
            Assert.DoesNotContain("type System.", text);
        }

        [Fact]
        public void RecipesThatDifferOnlyInACalleeOrInTableDataGetDifferentHashesAndEachIsStable()
        {
            // Two pairs of near twins: the first two differ in the voice they create, the last two
            // in the order of their numbers.
            MethodBase[] recipes = [Method(typeof(SoftRecipe)), Method(typeof(LoudRecipe)), Method(typeof(RisingTable)), Method(typeof(FallingTable))];

            var hashes = recipes.Select(r => CodeFingerprint.Of(Scope, r)).ToList();

            Assert.Equal(hashes.Count, hashes.Distinct().Count());
            Assert.Equal(hashes, recipes.Select(r => CodeFingerprint.Of(Scope, r)));
            Assert.All(hashes, h => Assert.Matches("^[0-9a-f]{64}$", h));
        }

        [Fact]
        public void TableDataIsNamedByItsContentSoOnlyTheDataTellsTheTablesApart()
        {
            // Keeps the operations that load a metadata handle, as an array literal of constants
            // does for its data.
            static string Tokens(Type recipe) => string.Join("|", CodeFingerprint.Describe(Scope, [], [Method(recipe)])
                .Split(';').Where(op => op.StartsWith("ldtoken", StringComparison.Ordinal)));

            Assert.NotEmpty(Tokens(typeof(RisingTable)));
            Assert.NotEqual(Tokens(typeof(RisingTable)), Tokens(typeof(FallingTable)));
        }

        [Fact]
        public void AClassIsHashedWithItsOverridesAndItsBaseSoTwoKindsOfOneBaseDiffer()
        {
            // Both inherit Render from the base; only their overridden colour differs.
            var pink = CodeFingerprint.Of(Scope, typeof(PinkSwatch));
            var mint = CodeFingerprint.Of(Scope, typeof(MintSwatch));

            Assert.NotEqual(pink, mint);
            Assert.Equal(pink, CodeFingerprint.Of(Scope, typeof(PinkSwatch)));
            Assert.Contains($"type {typeof(Swatch).FullName}", CodeFingerprint.Describe(Scope, [typeof(PinkSwatch)], []));
        }

        /// <summary>
        /// GetMethod without flags finds public methods, static or not, so a recipe needs exactly
        /// one public Render. The swatches are passed as types instead.
        /// </summary>
        private static MethodInfo Method(Type recipe) => recipe.GetMethod("Render")!;
    }
}

namespace Sketchfall.Tests.Platform.Storage.Recipes
{
    internal interface IVoice
    {
        float Sample(int index);
    }

    internal sealed class SoftVoice : IVoice
    {
        public float Sample(int index) => MathF.Sin(index * 0.5f);
    }

    internal sealed class LoudVoice : IVoice
    {
        public float Sample(int index) => MathF.Sin(index * 0.75f);
    }

    internal static class Mixer
    {
        /// <summary>
        /// Nothing here says which Sample runs; that is known from the recipe that constructs the
        /// voice.
        /// </summary>
        public static float[] Render(IVoice voice, int length) =>
            Enumerable.Range(0, length).Select(i => Math.Clamp(voice.Sample(i), -1f, 1f)).ToArray();
    }

    internal static class SoftRecipe
    {
        public static float[] Render() => Mixer.Render(new SoftVoice(), 8);
    }

    internal static class LoudRecipe
    {
        public static float[] Render() => Mixer.Render(new LoudVoice(), 8);
    }

    internal static class RisingTable
    {
        public static float[] Render() => [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f];
    }

    internal abstract class Swatch
    {
        protected abstract uint Colour { get; }

        /// <summary>
        /// Shared by both swatches, so hashing this body alone could not tell them apart.
        /// </summary>
        public uint[] Render() => Enumerable.Repeat(Colour, 4).ToArray();
    }

    internal sealed class PinkSwatch : Swatch
    {
        protected override uint Colour => 0xffc0cbff;
    }

    internal sealed class MintSwatch : Swatch
    {
        protected override uint Colour => 0x98ff98ff;
    }

    internal static class FallingTable
    {
        /// <summary>
        /// The numbers of RisingTable in reverse: length and element type match, so the data is the
        /// whole difference.
        /// </summary>
        public static float[] Render() => [0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f, 0.1f];
    }
}
