using System.Security.Cryptography;
using System.Text;

namespace Assets.Cassivel;

public static class Md5
{
    /// <summary>The MD5 digest of the UTF-8 bytes of <paramref name="input"/>, as 32 upper-case hexadecimal digits.</summary>
    public static string ComputeHash(string input) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
