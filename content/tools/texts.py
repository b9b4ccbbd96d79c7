"""The localisation table: every key the content tables use, with its Brazilian Portuguese and US English text."""

import re

# The placeholders the game replaces by inline icons when it reads the table.
ICONS = re.compile(r"(DIAMOND|STAR|CANDY)_ASSET")


class Texts:
    """Collects keys in the order they are first used; a key used twice must carry the same texts."""

    def __init__(self):
        self.rows = {}

    def add(self, en, pt):
        """Registers the English text as a key with its Portuguese translation and returns the key. An inline icon
        placeholder in the English text (DIAMOND_ASSET before an amount) is left out of the key, so the code looks
        the text up by its words alone."""
        key = ICONS.sub("", en)
        known = self.rows.get(key)
        if known is not None and known != (pt, en):
            raise ValueError(f"key {key!r} registered with two translations: {known[0]!r} and {pt!r}")
        self.rows[key] = (pt, en)
        return key

    def add_key(self, key, pt, en):
        """Registers an identifier key whose texts differ from the key itself."""
        self.rows[key] = (pt, en)
        return key

    def csv(self):
        return "\n".join(",".join(field(cell) for cell in (key, pt, en)) for key, (pt, en) in self.rows.items()) + "\n"


def field(cell):
    """Quotes a field only when it holds a comma or a quote, doubling the quotes inside."""
    if not cell or "\n" in cell or "\r" in cell:
        raise ValueError(f"a localisation cell must be one non-empty line: {cell!r}")
    if re.search(r'[,"]', cell):
        return '"' + cell.replace('"', '""') + '"'
    return cell
