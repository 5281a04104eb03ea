/*
 * Loads a JSON file whole and wraps its root in a TableNode, from which the table readers take
 * their fields; failures to read or parse it become a ContentTableException.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Motovex.Data.Model.Tables;

/// <summary>Opens a content table: a JSON file whose errors name the file, and the line where the text breaks.</summary>
public static class TableFile
{
    public static TableNode Open(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentTableException(fileName, "", $"cannot be read ({exception.Message})");
        }
        try
        {
            // By default a repeated property would silently replace the earlier one; here it
            // throws a JsonReaderException, caught below. The root may be any JSON value, since
            // TableNode.Field checks for an object.
            var root = JToken.Parse(text, new JsonLoadSettings { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error });
            return new TableNode(fileName, "", root);
        }
        catch (JsonReaderException exception)
        {
            throw new ContentTableException(fileName, exception.Path ?? "", $"is not valid JSON at line {exception.LineNumber}: {exception.Message}");
        }
    }
}
