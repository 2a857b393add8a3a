/*
 * Checks ClusterTls.IssuedBy against certificates made in memory, so no files or connections are
 * needed. Authority makes a self-signed root, Server signs a certificate with such a root, and the
 * test runs a table of certificate, reported TLS errors and expected answer.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Vexa.Cluster.Hosting;

namespace Vexa.Cluster.Tests;

public sealed class ClusterTlsTests
{
    private static X509Certificate2 Authority(string name)
    {
        var request = new CertificateRequest($"CN={name}", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        // Signing in Server needs both extensions as they are: Create refuses an issuer whose
        // constraints deny being an authority or whose key usage lacks KeyCertSign.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, true));
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(30));
    }

    private static X509Certificate2 Server(string name, X509Certificate2 issuer)
    {
        var request = new CertificateRequest($"CN={name}", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        // The validity must lie within the issuer's, or Create throws: 10 days fits inside 30.
        return request.Create(issuer, DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(10), RandomNumberGenerator.GetBytes(8));
    }

    [Fact]
    public void Only_a_certificate_of_the_cluster_s_authority_is_let_in_whatever_address_was_dialled()
    {
        var ours = Authority("vexa cluster");
        var theirs = Authority("someone else");
        // Rows one and three both report chain errors yet differ in outcome, so the signing
        // authority decides, not the flags.
        var cases = new (X509Certificate2? Certificate, SslPolicyErrors Errors, bool Trusted)[]
        {
            (Server("silo-1", ours), SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateChainErrors, true),
            (Server("silo-2", ours), SslPolicyErrors.None, true),
            (Server("intruder", theirs), SslPolicyErrors.RemoteCertificateChainErrors, false),
            (theirs, SslPolicyErrors.RemoteCertificateChainErrors, false),
            (null, SslPolicyErrors.RemoteCertificateNotAvailable, false),
        };
        foreach (var (certificate, errors, trusted) in cases)
            Assert.True(trusted == ClusterTls.IssuedBy(certificate, errors, ours), certificate?.Subject ?? "no certificate");
    }
}
