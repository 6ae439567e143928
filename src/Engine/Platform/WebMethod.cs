/*
 * Selects a WebOperation's HTTP verb; HttpWebClient sends anything but Post as GET.
 */
namespace Tollivar.Engine;

public enum WebMethod
{
    Get,
    Post,
}
