using System.Xml;
using System.Xml.Linq;

namespace Torvanel.Baker;

/// <summary>Reads XML so that a fault names its file and line.</summary>
static class XmlFiles
{
    public static XElement Parse(string file, string text)
    {
        try
        {
            return XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, exception.Message, exception.LineNumber);
        }
    }

    public static int LineOf(XElement element) => ((IXmlLineInfo)element).LineNumber;
}
