using System.Security.Cryptography;
using System.Text;

namespace Questbook.Platform;

/// <summary>Salted, deliberately slow password hashes (PBKDF2 with SHA-256); the password itself is never kept.</summary>
public static class PasswordHasher
{
    public const int Iterations = 210_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public sealed record Hash(byte[] Value, byte[] Salt, int Iterations);

    public static Hash Create(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new Hash(Derive(password, salt, Iterations), salt, Iterations);
    }

    /// <summary>Whether <paramref name="password"/> gives <paramref name="stored"/>, compared in constant time.</summary>
    public static bool Verify(string password, Hash stored)
    {
        if (stored.Iterations <= 0 || stored.Salt.Length == 0 || stored.Value.Length == 0) return false;
        var candidate = Derive(password, stored.Salt, stored.Iterations, stored.Value.Length);
        return CryptographicOperations.FixedTimeEquals(candidate, stored.Value);
    }

    /// <summary>Spends the time of one verification, so an unknown account answers as slowly as a wrong password.</summary>
    public static void Burn(string password) => Derive(password, new byte[SaltBytes], Iterations);

    private static byte[] Derive(string password, byte[] salt, int iterations, int length = HashBytes) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, length);
}
