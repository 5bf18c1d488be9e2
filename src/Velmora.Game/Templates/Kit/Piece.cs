namespace Velmora.Templates;

/// <summary>A small tree from the kit, with the components that a script will want to hold.</summary>
abstract record Piece(SceneObject Node);

sealed record ButtonPiece(Button Button, Sprite Face, Label Label) : Piece(Button.Node);

sealed record IconButtonPiece(Button Button, Sprite Face, Sprite Icon) : Piece(Button.Node);

sealed record PriceButtonPiece(Button Button, Sprite Face, Label Label, Sprite Icon, Label Price) : Piece(Button.Node);

sealed record CounterPiece(Sprite Back, Sprite Icon, Label Value) : Piece(Back.Node);

sealed record StatLinePiece(Sprite Back, Label Name, Label Value, Label Gain) : Piece(Back.Node);

sealed record GaugePiece(Slider Slider, Sprite Bar, Label Label) : Piece(Slider.Node);

sealed record CellPiece(Sprite Frame, Sprite Icon, Label Label) : Piece(Frame.Node);

/// <param name="ModelParent">Carries the scale from world units to design pixels; a model stands with its feet at the origin.</param>
sealed record StandPiece(Sprite Back, Sprite Glow, SceneObject ModelParent) : Piece(Back.Node);

sealed record ListPiece<T>(Widget Box, ScrollView Scroll, T List) : Piece(Box.Node) where T : ListGridBase;

sealed record ScrollPiece(Widget Box, ScrollView Scroll) : Piece(Box.Node);
