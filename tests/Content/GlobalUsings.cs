global using Vantrel.Common;
global using Vantrel.Content;
global using Vantrel.Content.Checks;
global using Vantrel.Model;
global using Vantrel.Model.Base;
global using Vantrel.Model.Item;
