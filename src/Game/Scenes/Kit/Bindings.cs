namespace Dandeh.Game.Scenes;

/// <summary>Wiring that chains on a node of the Kit.</summary>
public static class Bindings
{
    extension(Node node)
    {
        public Node EveryFrame(Action update) => node.With(new Binding(update));

        public Node ShownWhen(Func<bool> condition) => node.With(new Visibility(condition));

        /// <summary>Disables the controls on and below it while the condition fails.</summary>
        public Node EnabledWhen(Func<bool> condition) => node.EveryFrame(() => node.Box.Interactable = condition());

        /// <summary>Gives a button, tile or card its chosen look while the condition holds.</summary>
        public Node ChosenWhen(Func<bool> condition)
        {
            node.Require<Skin>().IsChosen = condition;
            return node;
        }

        /// <summary>Lets a key work its control; see <see cref="Control.ShortcutRank"/>.</summary>
        public Node Shortcut(Key key, int rank = 0)
        {
            var control = node.Require<Control>();
            (control.Shortcut, control.ShortcutRank) = (key, rank);
            return node;
        }

        /// <summary>The words of its control's tooltip.</summary>
        public Node Hint(string text)
        {
            node.Require<Control>().Hint = text;
            return node;
        }

        /// <summary>Colours its text, icon or picture.</summary>
        public Node Tinted(Color color)
        {
            node.Require<Graphic>().Color = color;
            return node;
        }

        public Node Bold() => node.Styled(style => style with { Bold = true });

        public Node Centred() => node.Styled(style => style with { Align = TextAlign.Centre });

        /// <summary>Cuts its text short with an ellipsis after that many lines.</summary>
        public Node MaxLines(int lines) => node.Styled(style => style with { MaxLines = lines });

        public Node Styled(Func<TextStyle, TextStyle> change)
        {
            var label = node.Require<Label>();
            label.Style = change(label.Style);
            return node;
        }

        /// <summary>Makes its text live, without allocating: <c>.Showing(label => label.Set($"{speed:F0} km/h"))</c>.</summary>
        public Node Showing(Action<Label> write)
        {
            var label = node.GetInChildren<Label>()!;
            return node.EveryFrame(() => write(label));
        }

        /// <summary>Makes its text live, from a text that is kept somewhere.</summary>
        public Node Showing(Func<string?> text) => node.Showing(label => { label.Text = text() ?? ""; });
    }
}
