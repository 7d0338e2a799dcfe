using System.Security.Cryptography;
using System.Text;
using Sketchfall.Platform;
using Sketchfall.Platform.Physics;

namespace Sketchfall.Debug;

/// <summary>
/// A fingerprint of where everything ended up: SHA-256 over every body's name, position and rotation (their
/// exact bits, in scene order) and a closing label such as the outcome. Two runs agree only if they agree bit for bit.
/// </summary>
public static class PoseHash
{
    public static string Of(Engine engine, string label)
    {
        var poses = new StringBuilder();
        foreach (var body in engine.FindObjectsOfType<Rigidbody2D>(includeInactive: true))
        {
            poses.Append(body.Name).Append(':')
                .Append(BitConverter.SingleToInt32Bits(body.Position.X)).Append(',')
                .Append(BitConverter.SingleToInt32Bits(body.Position.Y)).Append(',')
                .Append(BitConverter.SingleToInt32Bits(body.Rotation)).Append(';');
        }
        poses.Append(label);
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(poses.ToString())));
    }
}
