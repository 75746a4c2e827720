/*
 * Copies its two strings, empty unless set, into a new message per call.
 */
namespace Kelto.Messages;

public sealed class ConversionDataReceivedMessageGenerator : MessageGeneratorBase
{
    public string mediaSource = "";
    public string campaign = "";

    public override object New() => new ConversionDataReceivedMessage(mediaSource, campaign);
}
