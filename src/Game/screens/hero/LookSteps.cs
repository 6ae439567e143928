using Corvatch.Common;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface
{
    /// <summary>The customization's steps through parts and palettes: one choice either way, wrapping at both ends.</summary>
    public static class LookSteps
    {
        public const string BasicEyes = "Basic";
        public const string MaleUnderwear = "MaleUnderwear";
        public const string FemaleUnderwear = "FemaleUnderwearType2";

        public static int Step(int index, int direction, int count)
        {
            var next = index + direction;
            if (next < 0) return count - 1;
            return next == count ? 0 : next;
        }

        /// <summary>The entry next to the one named <paramref name="current"/>, which must occur exactly once.</summary>
        public static SpriteGroupEntry NextEntry(IReadOnlyList<SpriteGroupEntry> candidates, string current, int direction)
        {
            var at = -1;
            for (var i = 0; i < candidates.Count; i++)
            {
                if (candidates[i].Name != current) continue;
                if (at >= 0) throw new InvalidOperationException($"The look part '{current}' occurs twice among the choices.");
                at = i;
            }

            if (at < 0) throw new InvalidOperationException($"The look part '{current}' is not among the choices.");
            return candidates[Step(at, direction, candidates.Count)];
        }

        /// <summary>
        /// The palette colour next to <paramref name="current"/>; a colour the palette lacks joins it at the front
        /// first (and stays there), so a hero's own colour is never lost by stepping.
        /// </summary>
        public static Color32 NextColor(List<Color> palette, Color32 current, int direction)
        {
            var at = palette.FindIndex(c => c.ToColor32() == current);
            if (at < 0)
            {
                palette.Insert(0, Color.FromColor32(current));
                at = 0;
            }

            return palette[Step(at, direction, palette.Count)].ToColor32();
        }

        public static string NextUnderwear(string current) => current == MaleUnderwear ? FemaleUnderwear : MaleUnderwear;
    }
}
