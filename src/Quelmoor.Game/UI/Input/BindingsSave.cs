namespace Quelmoor.Game;

/// <summary>The player's bindings as stored, in order of precedence.</summary>
public sealed class BindingsSave
{
    public const string FileName = "Bindings.json";

    public List<Entry> Bindings = [];

    public static BindingsSave Of(IEnumerable<Binding> bindings) => new() { Bindings = [.. bindings.Select(Entry.Of)] };

    /// <summary>The action goes by its name, so that the file outlasts a change to their numbers.</summary>
    public sealed class Entry
    {
        public string Action = "";
        public bool Negative;
        public Device Device;
        public int Code;

        public static Entry Of(Binding binding) =>
            new()
            {
                Action = ControllerManager.GetActionName(binding.Action),
                Negative = binding.Negative,
                Device = binding.Button.Device,
                Code = binding.Button.Code,
            };

        public Binding ToBinding(int actionId) => new(actionId, new(Device, Code), Negative);
    }
}
