using Digest = System.Security.Cryptography.MD5;

namespace Torvik;

public static class Utility
{
    /// <summary>Digests in the one form that the game compares: 32 lower-case hex digits. No input gives "".</summary>
    public static class MD5
    {
        public static string Compute(byte[]? bytes) => bytes == null ? "" : Process(Digest.HashData(bytes));

        /// <summary>The digest of what lies between the stream's position and its end.</summary>
        public static string Compute(Stream? stream) => stream == null ? "" : Process(Digest.HashData(stream));

        private static string Process(byte[] digest) => Convert.ToHexStringLower(digest);
    }
}
