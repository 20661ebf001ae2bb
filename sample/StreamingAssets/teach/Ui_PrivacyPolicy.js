// The policy's small helpers: a mark in the corner when the page comes from a server rather than from the
// application, and a way back to the top once the reader has scrolled down.
(function () {
  var online = location.protocol === "http:" || location.protocol === "https:";
  if (online) document.getElementById("where").style.display = "block";

  var top = document.getElementById("top");
  window.addEventListener("scroll", function () {
    top.style.display = window.scrollY > 300 ? "block" : "none";
  });
  top.addEventListener("click", function (event) {
    event.preventDefault();
    window.scrollTo(0, 0);
  });
})();
