using System.Security.Cryptography;

namespace Assets.Quorvale.Scripts.Tests.Core;

/// <summary>Hands out chosen 32-bit draws (little-endian, as the random source reads them) and counts its calls.</summary>
internal sealed class ScriptedRandomGenerator : RandomNumberGenerator
{
    private readonly Queue<int> _draws;

    public ScriptedRandomGenerator(params int[] draws) => _draws = new Queue<int>(draws);

    public int Calls { get; private set; }

    public override void GetBytes(byte[] data)
    {
        Calls++;
        Array.Clear(data);
        for (var offset = 0; offset + 4 <= data.Length && _draws.Count > 0; offset += 4)
        {
            BitConverter.TryWriteBytes(data.AsSpan(offset, 4), _draws.Dequeue());
        }
    }
}
