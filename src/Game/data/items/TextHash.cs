namespace Assets.Lattimer.Tarnhollow.Scripts.Data;

/// <summary>
/// The game's own 32-bit text hash. Stacking identities and seeded choices are stored and compared across runs,
/// so they cannot use the runtime's string hash, which changes from process to process.
/// </summary>
public static class TextHash
{
    public static int Of(string text)
    {
        unchecked
        {
            var lane1 = 5381;
            var lane2 = 5381;

            for (var i = 0; i < text.Length; i += 2)
            {
                var even = text[i];
                if (even == 0) break;
                lane1 = (lane1 * 33) ^ even;

                if (i + 1 >= text.Length) break;
                var odd = text[i + 1];
                if (odd == 0) break;
                lane2 = (lane2 * 33) ^ odd;
            }

            return lane1 + lane2 * 1566083941;
        }
    }
}
