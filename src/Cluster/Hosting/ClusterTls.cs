using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Orleans.Connections.Security;

namespace Vexa.Cluster.Hosting;

/// <summary>Silo-to-silo and gateway traffic over TLS, both ends showing a certificate of the cluster's own
/// authority. Silos dial each other by IP address, so a certificate is judged by its chain, not its name.</summary>
public static class ClusterTls
{
    public static ISiloBuilder UseClusterTls(this ISiloBuilder silo, ClusterTlsFiles files)
    {
        var own = X509Certificate2.CreateFromPemFile(files.Certificate, files.Key);
        var authority = X509CertificateLoader.LoadCertificateFromFile(files.Authority);
        return silo.UseTls(own, o =>
        {
            o.RemoteCertificateMode = RemoteCertificateMode.RequireCertificate;
            o.ClientCertificateMode = RemoteCertificateMode.RequireCertificate;
            o.RemoteCertificateValidation = (certificate, _, errors) => IssuedBy(certificate, errors, authority);
        });
    }

    /// <summary>True for a certificate that chains to <paramref name="authority"/>; a name that does not match the
    /// address dialled is the only error let through.</summary>
    public static bool IssuedBy(X509Certificate2? certificate, SslPolicyErrors errors, X509Certificate2 authority)
    {
        if (certificate == null || (errors & SslPolicyErrors.RemoteCertificateNotAvailable) != 0) return false;
        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(authority);
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        return chain.Build(certificate);
    }
}
