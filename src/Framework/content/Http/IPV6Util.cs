/*
 * Decides whether a host is a literal IP address and asks a probe whether it should be replaced by
 * an IPv6 one. HttpURL calls IsIP first and GetIpType only for literal addresses. The probe
 * answers in the form "address&&family", and GetIpType accepts a new address only when the family
 * reads "ipv6".
 */
using System.Net;
using System.Net.Sockets;

namespace Vek;

/// <summary>Literal-address checks and the address-family probe for request hosts.</summary>
public static class IPV6Util
{
    public const int FamilyIPv4 = 2;
    public const int FamilyIPv6 = 23;

    public static bool IsIP(string? host)
    {
        if (string.IsNullOrEmpty(host))
            return false;
        if (host.Contains(':', StringComparison.Ordinal))
            return IPAddress.TryParse(host, out var v6) && v6.AddressFamily == AddressFamily.InterNetworkV6;
        return IsDottedQuad(host);
    }

    public static void GetIpType(string serverIp, string serverPort, out string newServerIp, out AddressFamily newServerAddressFamily)
    {
        // The outputs start as the unchanged host and IPv4, so each early return below leaves a
        // usable answer.
        newServerIp = serverIp;
        newServerAddressFamily = (AddressFamily)FamilyIPv4;
        string answer;
        try
        {
            answer = GetIPv6(serverIp, serverPort);
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or SocketException)
        {
            return;
        }
        if (string.IsNullOrEmpty(answer))
            return;
        var parts = answer.Split("&&");
        if (parts.Length < 2 || parts[1] != "ipv6")
            return;
        newServerIp = parts[0];
        newServerAddressFamily = (AddressFamily)FamilyIPv6;
    }

    // The probe hook: this system always answers IPv4, so hosts stay as written.
    public static string GetIPv6(string host, string port) => host + "&&ipv4";

    private static bool IsDottedQuad(string host)
    {
        var parts = host.Split('.');
        if (parts.Length != 4)
            return false;
        foreach (var part in parts)
        {
            if (part.Length is < 1 or > 3)
                return false;
            var value = 0;
            foreach (var c in part)
            {
                if (c is < '0' or > '9')
                    return false;
                // At most three digits get here, so value cannot pass 999 and cannot overflow;
                // "256" is then refused by the range check, while "001" passes as 1.
                value = value * 10 + (c - '0');
            }
            if (value > 255)
                return false;
        }
        return true;
    }
}
