using System.Net.NetworkInformation;

namespace Motovex.Services.StandIns;

/// <summary>Network reachability as the machine reports it: any interface that is up, loopback aside.</summary>
public static class StandInNetwork
{
    public static bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }
}
