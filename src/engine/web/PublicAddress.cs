using System.Net;
using System.Net.Sockets;

namespace Brevant.Engine;

/// <summary>
/// Tells the addresses that anyone on the internet can reach from those of this machine, its local networks and the
/// blocks set aside for special use. The backend keeps to the same rule for the addresses that it stores.
/// </summary>
internal static class PublicAddress
{
    private static readonly Block[] NotPublicV4 =
    [
        new("0.0.0.0", 8), // this network, and the unspecified address
        new("10.0.0.0", 8), // private
        new("100.64.0.0", 10), // shared by carriers' address translation
        new("127.0.0.0", 8), // loopback
        new("169.254.0.0", 16), // link-local
        new("172.16.0.0", 12), // private
        new("192.0.0.0", 24), // protocol assignments
        new("192.0.2.0", 24), // documentation
        new("192.88.99.0", 24), // former relays
        new("192.168.0.0", 16), // private
        new("198.18.0.0", 15), // benchmarking
        new("198.51.100.0", 24), // documentation
        new("203.0.113.0", 24), // documentation
        new("224.0.0.0", 4), // multicast
        new("240.0.0.0", 4), // reserved, and the broadcast address
    ];

    // Only global unicast addresses, 2000::/3, are public; within it these are not.
    private static readonly Block GlobalV6 = new("2000::", 3);

    private static readonly Block[] NotPublicV6 =
    [
        new("2001::", 23), // protocol assignments
        new("2001:db8::", 32), // documentation
        new("3fff::", 20), // documentation
    ];

    // These hold an IPv4 address in their last 32 bits, or in bits 16 to 47, and are as public as that address.
    private static readonly Block Nat64 = new("64:ff9b::", 96);
    private static readonly Block SixToFour = new("2002::", 16);

    public static bool IsPublic(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) return IsPublic(address.MapToIPv4());
        if (address.AddressFamily == AddressFamily.InterNetwork) return !NotPublicV4.Any(block => block.Holds(address));
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return false;

        byte[] bytes = address.GetAddressBytes();
        if (Nat64.Holds(address)) return IsPublic(new IPAddress(bytes[12..]));
        if (SixToFour.Holds(address)) return IsPublic(new IPAddress(bytes[2..6]));
        return GlobalV6.Holds(address) && !NotPublicV6.Any(block => block.Holds(address));
    }

    private sealed class Block(string start, int prefixLength)
    {
        private readonly byte[] start = IPAddress.Parse(start).GetAddressBytes();

        public bool Holds(IPAddress address)
        {
            byte[] bytes = address.GetAddressBytes();
            if (bytes.Length != start.Length) return false;

            int whole = prefixLength / 8, rest = prefixLength % 8;
            if (!bytes.AsSpan(0, whole).SequenceEqual(start.AsSpan(0, whole))) return false;

            int mask = 0xFF << (8 - rest) & 0xFF;
            return rest == 0 || (bytes[whole] & mask) == (start[whole] & mask);
        }
    }
}
