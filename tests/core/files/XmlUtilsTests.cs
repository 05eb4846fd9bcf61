/*
 * Tests XmlUtils with a small class, Crate: the exact text of a saved file, round trips of floats,
 * reuse of serializers, refusal of document types, and flags held as letters in a text. Most tests
 * go through GetXmlString and GetObjectFromXml, the way out to text and the way back.
 */
using System.Text;
using System.Xml;
using System.Xml.Serialization;
using CsCheck;

namespace Lib.Tests;

public class XmlUtilsTests
{
    [Fact]
    public void A_file_is_indented_UTF8_without_namespaces()
    {
        var file = new MemoryStream();

        XmlUtils.SerializeToXml<List<Crate>>([new() { Mass = 0.1f }], new StreamWriter(file, Encoding.UTF8), "Crates");

        // The writer is not flushed here, so SerializeToXml has to do it. Encoding.UTF8 makes the
        // writer start with a byte order mark, which GetString keeps as the first character.
        Assert.Equal(
            "\uFEFF" + """
            <?xml version="1.0" encoding="utf-8"?>
            <Crates>
              <Crate M="0.1" />
            </Crates>
            """,
            Encoding.UTF8.GetString(file.ToArray()).ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// Equals treats NaN as equal to itself, which == would not, so NaN can pass too.
    /// </summary>
    [Fact]
    public void Every_float_is_read_back_exactly() => Gen.Float.Sample(mass =>
        mass.Equals(XmlUtils.GetObjectFromXml<Crate>(XmlUtils.GetXmlString(new Crate { Mass = mass }))?.Mass));

    [Fact]
    public void A_root_name_loads_one_serializer_however_often_it_is_used()
    {
        XmlUtils.GetXmlString(new Crate(), "Box");
        // XmlSerializer generates a dynamic assembly for a type with a root name and does not
        // cache it itself. The count is taken after the first use, so a second serializer for Box
        // would raise it.
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().Count(assembly => assembly.IsDynamic);

        XmlUtils.GetObjectFromXml<Crate>("<Box />", "Box");

        Assert.Equal(assemblies, AppDomain.CurrentDomain.GetAssemblies().Count(assembly => assembly.IsDynamic));
    }

    [Fact]
    public void A_document_with_a_DTD_is_refused()
    {
        const string XML = "<!DOCTYPE Crate [<!ENTITY m '1'>]><Crate M='&m;' />";
        // XmlSerializer wraps the reader's XmlException in an InvalidOperationException, while
        // ParseXml lets it through.
        Assert.Throws<InvalidOperationException>(() => XmlUtils.GetObjectFromXml<Crate>(XML));
        Assert.Throws<XmlException>(() => XmlUtils.ParseXml(new StringReader(XML)));
    }

    /// <summary>
    /// Setting a flag that is present adds no second letter, and clearing the last one gives null,
    /// not an empty text.
    /// </summary>
    [Theory]
    [InlineData(null, true, "s")]
    [InlineData("sc", true, "sc")]
    [InlineData("sc", false, "c")]
    [InlineData("s", false, null)]
    [InlineData("", false, null)]
    public void Flags_are_set_once_and_the_empty_set_is_no_text(string? pBefore, bool pValue, string? pAfter)
    {
        Assert.Equal(pAfter, XmlUtils.SetFlag(pBefore, 's', pValue));
        Assert.Equal(pValue, XmlUtils.GetFlag(pAfter, 's'));
    }

    /// <summary>
    /// Public because XmlSerializer refuses types that are not.
    /// </summary>
    public class Crate
    {
        [XmlAttribute("M")]
        public float Mass { get; set; }
    }
}
