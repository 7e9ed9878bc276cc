using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Quelmoor.Tools;

/// <summary>The folders and property list that make a folder an application on macOS.</summary>
static class MacBundle
{
    public static string ProgramFolder(string bundle) => Path.Combine(bundle, "Contents", "MacOS");

    public static string ResourcesFolder(string bundle) => Path.Combine(bundle, "Contents", "Resources");

    /// <param name="executable">The program's name in <see cref="ProgramFolder"/>.</param>
    /// <param name="icon">The name of an .icns file in <see cref="ResourcesFolder"/>.</param>
    public static void WriteInfo(
        string bundle,
        string name,
        string identifier,
        string version,
        string executable,
        string icon
    )
    {
        (string Key, object Value)[] properties =
        [
            ("CFBundleDevelopmentRegion", "en"),
            ("CFBundleDisplayName", name),
            ("CFBundleExecutable", executable),
            ("CFBundleIconFile", icon),
            ("CFBundleIdentifier", identifier),
            ("CFBundleInfoDictionaryVersion", "6.0"),
            ("CFBundleName", name),
            ("CFBundlePackageType", "APPL"),
            ("CFBundleShortVersionString", version),
            ("CFBundleVersion", version),
            ("LSApplicationCategoryType", "public.app-category.role-playing-games"),
            // Without it the window is drawn at one pixel a point and blown up on a dense screen.
            ("NSHighResolutionCapable", true),
        ];
        var info = new XDocument(
            new XDocumentType(
                "plist",
                "-//Apple//DTD PLIST 1.0//EN",
                "http://www.apple.com/DTDs/PropertyList-1.0.dtd",
                null
            ),
            new XElement(
                "plist",
                new XAttribute("version", "1.0"),
                new XElement(
                    "dict",
                    properties.SelectMany(property =>
                        new[] { new XElement("key", property.Key), Value(property.Value) }
                    )
                )
            )
        );
        var format = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true };
        using var writer = XmlWriter.Create(Path.Combine(bundle, "Contents", "Info.plist"), format);
        info.Save(writer);
    }

    static XElement Value(object value) =>
        value switch
        {
            true => new XElement("true"),
            false => new XElement("false"),
            _ => new XElement("string", value),
        };
}
