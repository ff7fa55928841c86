global using static Quorvane.Content.KitButtons;
global using static Quorvane.Content.KitControls;
global using static Quorvane.Content.KitLayouts;
global using static Quorvane.Content.KitLists;
global using static Quorvane.Content.KitPictures;
global using static Quorvane.Content.KitTexts;
global using static Quorvane.Content.KitWindows;
global using Glyph = Material.Icons.MaterialIconKind;
